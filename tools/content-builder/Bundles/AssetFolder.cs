namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Makes a folder hold exactly the given files, leaving alone those that are already right.</summary>
internal static class AssetFolder
{
    /// <returns>How many files were written.</returns>
    public static int Update(string folder, Dictionary<string, byte[]> files)
    {
        var wanted = files.ToDictionary(file => Path.GetFullPath(file.Key, folder), file => file.Value);
        RemoveAllBut(wanted, Directory.CreateDirectory(folder));

        var changed = wanted.Where(file => !File.Exists(file.Key) || !File.ReadAllBytes(file.Key).SequenceEqual(file.Value)).ToList();
        foreach (var (path, bytes) in changed)
        {
            // A build that is stopped part-way leaves each file either old or new.
            var unfinished = $"{folder}.{Environment.ProcessId}.part";
            File.WriteAllBytes(unfinished, bytes);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Move(unfinished, path, overwrite: true);
        }

        return changed.Count;
    }

    private static void RemoveAllBut(Dictionary<string, byte[]> wanted, DirectoryInfo folder)
    {
        foreach (var file in folder.GetFiles().Where(file => !wanted.ContainsKey(file.FullName)))
            file.Delete();

        foreach (var child in folder.GetDirectories())
        {
            RemoveAllBut(wanted, child);
            if (child.GetFileSystemInfos().Length == 0)
                child.Delete();
        }
    }
}
