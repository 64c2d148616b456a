/*
 * Shows what GEColorbar assigns to it by passing each value straight on to its picture, and sends
 * a click back to the bar, which then sets IsSelected on all its items.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>One colour or pattern of the bar. The chosen one stands higher than the rest.</summary>
public sealed class GEColorbarItem : Component, IClickHandler
{
    public required Picture Image { get; init; }

    public int SelectedPosition { get; init; }

    /// <summary>
    /// With the default values, an item that is not chosen sits 80 units below the chosen one.
    /// </summary>
    public int UnselectedPosition { get; init; } = -80;

    public GEColorbar.ColorbarColor? ColorbarColor { get; set; }

    public GEColorbar.ColorbarTexture? ColorbarTexture { get; set; }

    public Color Color
    {
        get;
        set
        {
            Image.Color = field = value;
            Image.Material?.Set("_Tint", value);
        }
    }

    public Texture? Texture
    {
        get;
        set
        {
            field = value;
            // Null leaves the picture's present sprite in place.
            if (value is not null)
                Image.Sprite = new Sprite(value);
        }
    }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            var box = Image.Owner.Box;
            box.Offset = box.Offset with { Y = value ? SelectedPosition : UnselectedPosition };
        }
    }

    void IClickHandler.OnPointerClick(Pointer pointer) => GEColorbar.Required.OnColorbarItemClick(this, raiseSfxEvent: true);
}
