using Velmo.Joyloft.Screens;
using Velmo.Platform;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Tells by sizes and dates that the builder, its inputs and its outputs are as the last good build left them.</summary>
internal sealed class BuildStamp(Folders folders)
{
    private readonly string file = folders.Assets + ".stamp";

    // Taken before the build, so that a file saved while it runs is built next time.
    private readonly string[] inputs =
    [
        typeof(BuildStamp).Module.ModuleVersionId.ToString(),

        // The records' types decide what their bytes are.
        .. RecordKinds.All.Select(kind => kind.Type.Module).Append(typeof(RecordFormat).Module).Distinct()
            .Select(module => module.ModuleVersionId.ToString()),
        Describe(new FileInfo(Path.Combine(folders.Packages, ".package-lock.json"))),
        Describe(new FileInfo(folders.Notices)),
        .. DescribeAll(folders.Content),
    ];

    public bool IsCurrent => File.Exists(file) && Directory.Exists(folders.Assets) && File.ReadLines(file).SequenceEqual(Lines());

    public void Save() => File.WriteAllLines(file, Lines());

    private IEnumerable<string> Lines() => inputs.Concat(DescribeAll(folders.Assets));

    private static IEnumerable<string> DescribeAll(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Select(Describe).Order(StringComparer.Ordinal);

    private static string Describe(FileInfo file) => $"{file.FullName} {(file.Exists ? file.Length : -1)} {file.LastWriteTimeUtc.Ticks}";
}
