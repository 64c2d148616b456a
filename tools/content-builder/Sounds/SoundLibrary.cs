namespace Velmo.Joyloft.ContentBuilder;

/// <summary>An Ogg file, by its full path.</summary>
public sealed record Sound(string File);

/// <summary>Something that a voice has to say.</summary>
public sealed record SpokenClip(Language Language, string Kind, string Name, string Text, string Hint)
{
    /// <summary>Where the recording lies under content/.</summary>
    public string Path => $"sounds/speech/{Language.Code}/{Kind}/{Name}.ogg";
}

/// <summary>Hands out the clips under content/sounds/, and remembers which speech was asked for and which clips are not there.</summary>
internal sealed class SoundLibrary(string contentFolder)
{
    private readonly SortedDictionary<string, (SpokenClip Clip, Place Place)> spoken = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mistake> missing = [];

    public IEnumerable<SpokenClip> Spoken => spoken.Values.Select(request => request.Clip);

    /// <summary>Kept apart from other mistakes, because listing the speech to record must work while clips are missing.</summary>
    public IEnumerable<Mistake> Missing => missing.Values;

    public Sound Find(string name, Place askedAt) => name.Split('/').All(YamlValue.IsId)
        ? Locate($"sounds/{name}.ogg", askedAt)
        : throw askedAt.Mistake($"expected a sound's path under content/sounds, as in effects/pop; found '{name}'");

    public Sound Speak(SpokenClip clip, Place askedAt)
    {
        if (!YamlValue.IsId(clip.Name) || !YamlValue.IsId(clip.Kind))
            throw askedAt.Mistake($"'{clip.Kind}/{clip.Name}' cannot name a clip; expected {YamlValue.IdRule}");
        if ((clip.Text + clip.Hint).Any(char.IsControl))
            throw askedAt.Mistake("expected the words to speak on one line, without tabs");
        if (!spoken.TryAdd(clip.Path, (clip, askedAt)) && spoken[clip.Path] is var first && first.Clip != clip)
            throw askedAt.Mistake($"duplicate clip {clip.Path}; expected the same text and hint as at {first.Place}, or another name");

        return Locate(clip.Path, askedAt);
    }

    private Sound Locate(string path, Place askedAt)
    {
        var file = Path.Combine(contentFolder, path);
        if (!File.Exists(file))
            missing.TryAdd(path, new Mistake(askedAt, $"missing clip; expected content/{path}: run tools/sounds/regenerate.sh"));
        return new Sound(file);
    }
}
