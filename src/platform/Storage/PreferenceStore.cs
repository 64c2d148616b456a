using System.Text.Json;

namespace Velmo.Platform;

/// <summary>
/// The preferences in memory, and their file, which the game loop brings up to date at the end of every frame in which a value
/// changed. Only the main thread uses it.
/// </summary>
internal sealed class PreferenceStore : IDisposable
{
    private readonly string path;
    private readonly Dictionary<string, object> values;

    // A write that failed is tried again after the next change or save, and at exit, but not in every frame.
    private bool isSaved = true, isDue, isFailing;

    public PreferenceStore(string path)
    {
        this.path = path;
        values = Read();
    }

    public object? Get(string key) => values.GetValueOrDefault(key);

    /// <summary>Takes an int, a float or a string; null deletes.</summary>
    public void Set(string key, object? value)
    {
        if (Equals(Get(key), value))
            return;

        if (value is null)
            values.Remove(key);
        else
            values[key] = value;

        (isSaved, isDue) = (false, true);
    }

    /// <summary>Has <see cref="WriteChanges"/> try again after a write that failed.</summary>
    public void Save() => isDue |= !isSaved;

    /// <summary>Writes the file if a value has changed since the last write. It costs nothing when none has.</summary>
    public void WriteChanges()
    {
        if (isDue)
            Write();
    }

    public void Dispose()
    {
        if (!isSaved)
            Write();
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
        isDue = false;
        try
        {
            AtomicFile.Write(path, PreferenceFormat.Write([.. values]));
            (isSaved, isFailing) = (true, false);
        }
        catch (Exception exception) when (AtomicFile.IsStorageFailure(exception))
        {
            if (!isFailing)
                Log.Error($"Preferences: could not save {path}: {exception.Message}");

            isFailing = true;
        }
    }
}
