using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>A book in the catalogue: which of its bundles for each language exist.</summary>
public sealed class ActivityMetaInteractiveBooks : ActivityMeta
{
    public bool LocalizedResourceABAvailable { get; set; } = true;

    public bool LocalizedAudioABAvilable { get; set; }

    public List<Language> SupportedTextLanguages { get; set; } = [Language.English];

    public List<Language> SupportedResourceLanguages { get; set; } = [Language.English];

    public List<Language> SupportedAudioLanguages { get; set; } = [Language.English];
}
