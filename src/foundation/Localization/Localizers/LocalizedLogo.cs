using Velmo.Common;

namespace Velmo.Localization;

/// <summary>Shows the one of several objects that belongs to the text language.</summary>
public sealed class LocalizedLogo : Component, IEventListener<StringLocalizationSettingsUpdateEventMessage>
{
    /// <summary>For a language that has no object of its own.</summary>
    public required SceneObject DefaultObject { get; init; }

    public IReadOnlyList<LocalizedObject> LocalizedObjects { get; init; } = [];

    public void OnEvent(StringLocalizationSettingsUpdateEventMessage data) => Refresh();

    public void Refresh()
    {
        var language = LocalizationSettings.StringLanguage;
        var shown = LocalizedObjects.FirstOrDefault(entry => entry.Language == language)?.LogoObject ?? DefaultObject;
        DefaultObject.IsActive = DefaultObject == shown;
        foreach (var entry in LocalizedObjects)
            entry.LogoObject.IsActive = entry.LogoObject == shown;
    }

    protected override void OnCreated() => this.Listen();

    protected override void OnFirstFrame() => Refresh();

    public sealed record LocalizedObject(Language Language, SceneObject LogoObject);
}
