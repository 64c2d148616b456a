using System.Text.Json;

namespace Velmo.Platform;

/// <summary>The preferences in memory, and the background writing that keeps their file up with them.</summary>
internal sealed class PreferenceStore : IDisposable
{
    /// <summary>Long enough to gather the changes of one action into one write.</summary>
    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(250);

    private readonly Lock valuesGate = new();
    private readonly Lock fileGate = new();
    private readonly string path;
    private readonly Dictionary<string, object> values;
    private readonly Timer timer;
    private long version, takenVersion, writtenVersion;
    private bool isFailing, isClosed;

    public PreferenceStore(string path)
    {
        this.path = path;
        values = Read();
        timer = new Timer(_ => Write());
    }

    /// <summary>For the main thread, which is the only one that changes values.</summary>
    public object? Get(string key) => values.GetValueOrDefault(key);

    /// <summary>Takes an int, a float or a string; null deletes.</summary>
    public void Set(string key, object? value)
    {
        if (Equals(Get(key), value))
            return;

        lock (valuesGate)
        {
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;

            // Only the first change starts the wait, or a value that changes every frame would never be written.
            if (version++ == takenVersion)
                WriteAfter(Delay);
        }
    }

    public void WriteAfter(TimeSpan delay) => timer.Change(delay, Timeout.InfiniteTimeSpan);

    public void Dispose()
    {
        timer.Dispose();
        lock (fileGate)
        {
            Write();
            isClosed = true;
        }
    }

    private Dictionary<string, object> Read()
    {
        try
        {
            return File.Exists(path) ? PreferenceFormat.Read(File.ReadAllBytes(path)) : [];
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or KeyNotFoundException
            || AtomicFile.IsStorageFailure(exception))
        {
            Log.Error($"Preferences: {path} is damaged, so the defaults are used: {exception.Message}");
            SetAside();
            return [];
        }
    }

    private void SetAside()
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception exception) when (AtomicFile.IsStorageFailure(exception))
        {
            Log.Error($"Preferences: could not set {path} aside: {exception.Message}");
        }
    }

    private void Write()
    {
        lock (fileGate)
        {
            KeyValuePair<string, object>[] snapshot;
            lock (valuesGate)
            {
                if (isClosed || version == writtenVersion)
                    return;

                (snapshot, takenVersion) = ([.. values], version);
            }

            try
            {
                AtomicFile.Write(path, PreferenceFormat.Write(snapshot));
                (writtenVersion, isFailing) = (takenVersion, false);
            }
            catch (Exception exception) when (AtomicFile.IsStorageFailure(exception))
            {
                if (!isFailing)
                    Log.Error($"Preferences: could not save {path}: {exception.Message}");

                isFailing = true;
            }
        }
    }
}
