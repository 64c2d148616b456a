namespace Velmo.Platform;

/// <summary>
/// A kind of record that bundles may hold, with the function that reads it. The app lists its kinds in <see cref="AppSetup"/>,
/// so a bundle can never name a type of its own choosing.
/// </summary>
public sealed class RecordKind
{
    private RecordKind(string name, Type type, Func<RecordReader, object> read) => (Name, Type, Read) = (name, type, read);

    public string Name { get; }

    internal Type Type { get; }

    internal Func<RecordReader, object> Read { get; }

    /// <param name="name">What the content builder's recipe calls this kind.</param>
    public static RecordKind Of<T>(string name, Func<RecordReader, T> read)
        where T : class => new(name, typeof(T), read);
}
