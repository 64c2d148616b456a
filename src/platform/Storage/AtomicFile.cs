using System.Text;

namespace Velmo.Platform;

/// <summary>
/// Writes files so that a failure, or the death of the process at any instant, leaves either all the old ones or all the new ones.
/// </summary>
/// <remarks>
/// Each file is first written whole to a draft beside it. One file then takes the place of the old by a single rename. Files that
/// belong together are committed by a journal, written last, that names them: once it is there, the drafts are moved into place,
/// and the journal goes. <see cref="Recover"/>, at the start of a run, finishes what a journal names and removes the other drafts.
/// </remarks>
public static class AtomicFile
{
    internal const string DraftSuffix = ".tmp";
    internal const string JournalSuffix = ".commit";

    private static readonly EnumerationOptions EveryFolder =
        new() { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.None };

    /// <summary>
    /// For tests: called with the name of each step of a write before it is taken. It may throw an <see cref="IOException"/> to fail
    /// the step, or a <see cref="StoppedWriteException"/> to stand for the death of the process there.
    /// </summary>
    internal static Action<string>? BeforeStep { get; set; }

    /// <summary>Makes the folder if it is missing. A failure is thrown; <see cref="IsStorageFailure"/> knows the expected ones.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            Draft(path, content);
            Take("rename", () => File.Move(path + DraftSuffix, path, overwrite: true));
        }
        catch (Exception exception) when (exception is not StoppedWriteException)
        {
            DeleteQuietly(path + DraftSuffix);
            throw;
        }
    }

    /// <summary>For files that belong together: none is replaced unless all are, even when the process dies half way.</summary>
    public static void WriteTogether(IEnumerable<(string Path, byte[] Content)> files)
    {
        var list = files.Select(file => (Path: Path.GetFullPath(file.Path), file.Content)).ToList();
        if (list.Count <= 1)
        {
            list.ForEach(file => Write(file.Path, file.Content));
            return;
        }

        var journal = list[0].Path + JournalSuffix;
        var folder = Path.GetDirectoryName(journal)!;
        var committed = false;
        try
        {
            list.ForEach(file => Draft(file.Path, file.Content));
            Draft(journal, Encoding.UTF8.GetBytes(string.Join('\n', list.Select(file => Path.GetRelativePath(folder, file.Path)))));
            Take("commit", () => File.Move(journal + DraftSuffix, journal, overwrite: true));
            committed = true;
            Finish(journal);
        }
        catch (Exception exception) when (exception is not StoppedWriteException && !committed)
        {
            list.ForEach(file => DeleteQuietly(file.Path + DraftSuffix));
            DeleteQuietly(journal + DraftSuffix);
            throw;
        }
    }

    /// <summary>
    /// Finishes every write under the folder that was committed when its process died, and removes the drafts of the others. Run it
    /// at start, before anything there is read. What cannot be done is logged, and tried again at the next start.
    /// </summary>
    public static void Recover(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

        // The drafts beside a journal that could not be finished are the new save, and wait for the next start.
        HashSet<string> waiting = [];
        foreach (var journal in Directory.EnumerateFiles(root, "*" + JournalSuffix, EveryFolder).ToList())
        {
            if (!Quietly($"finish {journal}", () => Finish(journal, root)))
                waiting.Add(Path.GetDirectoryName(journal)!);
        }

        foreach (var draft in Directory.EnumerateFiles(root, "*" + DraftSuffix, EveryFolder).ToList())
        {
            if (!waiting.Contains(Path.GetDirectoryName(draft)!) && Quietly($"remove {draft}", () => File.Delete(draft)))
                Log.Info($"AtomicFile: removed the stale draft {draft}");
        }
    }

    /// <summary>True for what a full, read-only or missing disk throws.</summary>
    public static bool IsStorageFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private static void Draft(string path, ReadOnlySpan<byte> content)
    {
        var bytes = content.ToArray();
        Take($"draft {Path.GetFileName(path)}", () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var draft = File.OpenHandle(path + DraftSuffix, FileMode.Create, FileAccess.Write, FileShare.None);
            RandomAccess.Write(draft, bytes, fileOffset: 0);
            Take($"flush {Path.GetFileName(path)}", () => RandomAccess.FlushToDisk(draft));
        });
    }

    /// <summary>Moves into place each draft that the journal names and is still there, then removes the journal.</summary>
    private static void Finish(string journal, string? root = null)
    {
        var folder = Path.GetDirectoryName(journal)!;
        foreach (var name in File.ReadAllText(journal).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only within the folder being recovered: a journal is data on a disk, and it may have been tampered with.
            var path = Path.GetFullPath(Path.Combine(folder, name));
            if (root is not null && !path.StartsWith(root, StringComparison.Ordinal))
                continue;

            if (File.Exists(path + DraftSuffix))
                Take($"move {Path.GetFileName(path)}", () => File.Move(path + DraftSuffix, path, overwrite: true));
        }

        Take("end", () => File.Delete(journal));
        if (root is not null)
            Log.Info($"AtomicFile: finished the write that {journal} names");
    }

    private static void Take(string step, Action action)
    {
        BeforeStep?.Invoke(step);
        action();
    }

    private static void DeleteQuietly(string path) => _ = Quietly($"remove {path}", () => File.Delete(path));

    private static bool Quietly(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (IsStorageFailure(exception) || exception is ArgumentException)
        {
            Log.Warning($"AtomicFile: cannot {what}: {exception.Message}");
            return false;
        }
    }
}

/// <summary>A test's stand-in for the death of the process, from <see cref="AtomicFile.BeforeStep"/>: nothing after it runs.</summary>
internal sealed class StoppedWriteException(string step) : Exception($"The write stopped before {step}.");
