namespace Velmo.Common;

/// <summary>A map that authored data can hold as two parallel lists.</summary>
public class GenericSerializableParameters<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>Mirrors the map only after <see cref="OnBeforeSave"/> and until <see cref="OnAfterLoad"/>.</summary>
    public List<TKey> SavedKeys { get; } = [];

    /// <inheritdoc cref="SavedKeys"/>
    public List<TValue> SavedValues { get; } = [];

    public void OnBeforeSave()
    {
        SavedKeys.Clear();
        SavedValues.Clear();
        SavedKeys.AddRange(Keys);
        SavedValues.AddRange(Values);
    }

    /// <summary>A repeated key keeps its first value.</summary>
    public void OnAfterLoad()
    {
        Clear();
        if (SavedKeys.Count != SavedValues.Count)
        {
            throw new InvalidDataException($"there are {SavedKeys.Count} keys and {SavedValues.Count} values after deserialization. "
                + "Make sure that both key and value types are serializable.");
        }

        for (var i = 0; i < SavedKeys.Count; i++)
            TryAdd(SavedKeys[i], SavedValues[i]);
    }
}

/// <summary>One sound in several languages.</summary>
public sealed class LocalizedAudioClip : GenericSerializableParameters<Language, AudioClip>;
