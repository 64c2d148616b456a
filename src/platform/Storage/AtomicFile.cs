namespace Velmo.Platform;

/// <summary>Writes a file so that a failure, or the death of the process, leaves either the old one or the new one.</summary>
public static class AtomicFile
{
    private const string DraftSuffix = ".tmp";

    /// <summary>Makes the folder if it is missing. A failure is thrown; <see cref="IsStorageFailure"/> knows the expected ones.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content) => WriteTogether([(path, content.ToArray())]);

    /// <summary>For files that belong together: none is replaced unless all could be written.</summary>
    public static void WriteTogether(IEnumerable<(string Path, byte[] Content)> files)
    {
        List<string> drafted = [];
        try
        {
            foreach (var (path, content) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                using var draft = File.OpenHandle(path + DraftSuffix, FileMode.Create, FileAccess.Write, FileShare.None);
                drafted.Add(path);
                RandomAccess.Write(draft, content, fileOffset: 0);
                RandomAccess.FlushToDisk(draft);
            }

            drafted.ForEach(path => File.Move(path + DraftSuffix, path, overwrite: true));
        }
        catch
        {
            drafted.ForEach(path => File.Delete(path + DraftSuffix));
            throw;
        }
    }

    /// <summary>True for what a full, read-only or missing disk throws.</summary>
    public static bool IsStorageFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
