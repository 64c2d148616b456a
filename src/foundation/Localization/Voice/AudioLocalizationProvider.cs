namespace Velmo.Localization;

/// <summary>A table of spoken clips, with a column for each language.</summary>
public sealed class LocalizedAudioClips
{
    public List<Language> Languages { get; set; } = [];

    public List<LocalizedAudioClip> Clips { get; set; } = [];

    public sealed class LocalizedAudioClip
    {
        public string ClipId { get; set; } = "";

        /// <summary>In the order of <see cref="Languages"/>.</summary>
        public List<AudioClip?> Clips { get; set; } = [];
    }
}

/// <summary>Provides the clips of <see cref="LocalizedAudioClips"/> records. A clip id that comes twice is an error.</summary>
public sealed class AudioLocalizationProvider : ALocalizationProvider<AudioClip>, IAudioLocalzationProvider
{
    public IReadOnlyList<LocalizedAudioClips?> Objects { get; set; } = [];

    protected override void Register() => AudioLocalization.Required.AddLocalizationProvider(this);

    protected override void Unregister() => AudioLocalization.Required.RemoveLocalizationProvider(this);

    protected override void ReadSources()
    {
        foreach (var record in Objects)
        {
            if (record is { Languages.Count: > 0 })
                ProcessObject(record);
        }
    }

    private void ProcessObject(LocalizedAudioClips record)
    {
        foreach (var entry in record.Clips)
            Table.Add(entry.ClipId, Row(entry.ClipId, record.Languages, entry.Clips));
    }
}
