namespace Velmo.Joyloft.Testing;

/// <summary>Places in the checkout that the running program was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Assets => Path.Combine(Root, "artifacts", "assets");

    public static string Settings => Path.Combine(Root, "src", "app", "settings.json");

    public static string Program => Path.Combine(Root, "artifacts", "app", OperatingSystem.IsWindows() ? "joyloft.exe" : "joyloft");

    /// <summary>The program compiled ahead of time, with its runtime, as the benchmark builds it.</summary>
    public static string PublishedProgram =>
        Path.Combine(Root, "artifacts", "publish", "this-machine", OperatingSystem.IsWindows() ? "joyloft.exe" : "joyloft");

    private static string FindRoot(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Joyloft.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("This program runs only inside the checkout."));
}
