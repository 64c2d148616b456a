/*
 * Builds one item for each configured colour and pattern on the first frame, and puts the chosen
 * one into the palette. A click on an item and the editor's GEOnInitialize event both lead to
 * OnColorbarItemClick, which sets the palette, marks the item and raises GEOnPaletteUpdate. The
 * event picks its item from Items, so the first frame must have filled that list before it comes.
 */
using Velmo.Common;
using Velmo.UI;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Another colour or pattern has been chosen.</summary>
public sealed class GEOnPaletteUpdate : EventBase;

/// <summary>The row of colours and patterns, which fills the palette.</summary>
public sealed class GEColorbar : Singleton<GEColorbar>, IEventListener<GEOnInitialize>
{
    public required ITemplate ColorItemTemplate { get; init; }

    public required ITemplate TextureItemTemplate { get; init; }

    public required SceneObject ItemsRoot { get; init; }

    public List<ColorbarColor> BasicColors { get; init; } = [];

    public List<ColorbarTexture> BasicTextures { get; init; } = [];

    /// <summary>
    /// Counts through Items, where the patterns follow the colours: with 8 colours, 2 is the third
    /// colour and 8 the first pattern. An index outside the list makes OnEvent throw.
    /// </summary>
    public int DefaultColorIndex { get; set; } = 2;

    /// <summary>The colours, then the patterns.</summary>
    public List<GEColorbarItem> Items { get; } = [];

    public void OnEvent(GEOnInitialize data) => OnColorbarItemClick(Items[DefaultColorIndex], raiseSfxEvent: false);

    public void OnColorbarItemClick(GEColorbarItem item, bool raiseSfxEvent)
    {
        var palette = GEPalette.Required;
        // An item without a ColorbarTexture counts as a plain colour.
        palette.Mode = item.ColorbarTexture is null ? GEPalleteMode.Colors : GEPalleteMode.Textures;
        if (item.ColorbarTexture is { } pattern)
        {
            (palette.MainTexture, palette.MainTextureColor) = (pattern.Texture, pattern.Color);
            palette.MainTextureRepeatParameters = pattern.RepeatParameters;
        }
        else
        {
            palette.MainColor = item.Color;
        }

        if (raiseSfxEvent)
            GESfxEvent.Raise(
                palette.Mode == GEPalleteMode.Colors ? GESfxEventType.ColorChanged : GESfxEventType.TextureChanged, item.Owner);

        // Passes over all the items, so the one chosen before is lowered in the same step.
        Items.ForEach(each => each.IsSelected = each == item);
        // Raised last, so that listeners find the palette and the selection already up to date.
        EventsManager.RaiseEvent(new GEOnPaletteUpdate());
    }

    protected override void OnAwake() => this.Listen();

    protected override void OnFirstFrame()
    {
        // Clears whatever already stands under the root, so that only the spawned items make up
        // the row.
        ItemsRoot.DestroyChildren();
        foreach (var entry in BasicColors)
        {
            var item = AddItem(ColorItemTemplate);
            (item.ColorbarColor, item.Color) = (entry, entry.Color);
        }

        foreach (var entry in BasicTextures)
        {
            var item = AddItem(TextureItemTemplate);
            (item.ColorbarTexture, item.Color, item.Texture) = (entry, entry.Color, entry.Texture);
        }
    }

    private GEColorbarItem AddItem(ITemplate template)
    {
        Items.Add(template.Spawn(ItemsRoot).Require<GEColorbarItem>());
        return Items[^1];
    }

    public sealed record ColorbarColor(Color Color);

    public sealed record ColorbarTexture(Texture Texture)
    {
        public Color Color { get; init; } = Color.White;

        public Vector4 RepeatParameters { get; init; } = GEPalette.DefaultRepeatParameters;
    }
}
