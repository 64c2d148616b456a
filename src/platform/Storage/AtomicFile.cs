namespace Velmo.Platform;

/// <summary>Writes a file so that a failure, or the death of the process, leaves either the old one or the new one.</summary>
public static class AtomicFile
{
    /// <summary>Makes the folder if it is missing. A failure is thrown; <see cref="IsStorageFailure"/> knows the expected ones.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draftPath = path + ".tmp";
        var draft = File.OpenHandle(draftPath, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (draft)
            {
                RandomAccess.Write(draft, content, fileOffset: 0);
                RandomAccess.FlushToDisk(draft);
            }

            File.Move(draftPath, path, overwrite: true);
        }
        catch
        {
            File.Delete(draftPath);
            throw;
        }
    }

    /// <summary>True for what a full, read-only or missing disk throws.</summary>
    public static bool IsStorageFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
