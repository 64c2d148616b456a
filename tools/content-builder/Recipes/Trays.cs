using System.Globalization;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The cream tray with a white rim and a soft shadow below that the drag-and-drop games deal their pictures into.</summary>
public static class Trays
{
    /// <param name="width">The tray's face in pixels, without its shadow.</param>
    public static Picture Of(Content content, float width, float height, Place place) => content.Picture(
        string.Create(
            CultureInfo.InvariantCulture,
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{width + 12}" height="{height + 20}" viewBox="0 0 {width + 12} {height + 20}">
              <rect x="6" y="14" width="{width}" height="{height}" rx="44" fill="#3B3355" opacity="0.16"/>
              <rect x="6" y="6" width="{width}" height="{height}" rx="44" fill="#fff"/>
              <rect x="14" y="14" width="{width - 16}" height="{height - 16}" rx="38" fill="#FFF8EA"/>
            </svg>
            """),
        place);
}
