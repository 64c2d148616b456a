/*
 * Describes one node of a tree of picture templates, with a title that follows the current
 * language.
 */
using Velmo.Common;
using Velmo.Localization;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>A titled collection of templates and of further collections.</summary>
/// <param name="title">By language code.</param>
public sealed class GEPictureTemplateGroup(string id, StringParameters title)
{
    public string Id => id;

    public GEPictureType Type { get; init; }

    public Sprite? Icon { get; init; }

    public List<PictureTemplateSO> Templates { get; init; } = [];

    public List<GEPictureTemplateGroup> Groups { get; init; } = [];

    public string? Title
    {
        // Looks the language up on each read, so a change of language shows at the next one. The
        // fallback logs a warning each time, and is itself null when the default language has no
        // title either.
        get
        {
            if (title.GetValueOrDefault(LocalizationSettings.StringLanguageCode) is { } text)
                return text;

            Log.Warning($"GEPicturesTemplatesGroup: id={id}, No title for current localization");
            return title.GetValueOrDefault(LocalizationSettings.DefaultStringLanguageCode);
        }
    }
}
