namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>A sticker that can be put on a picture.</summary>
public sealed class GEDecoration
{
    public enum EType
    {
        Sprite,
        Template,
    }

    /// <summary>Saves know the sticker by this, so it must be unique and must not change.</summary>
    public required string Id { get; set; }

    public float InitialScale { get; set; } = 0.6f;

    public EType Type { get; set; }

    /// <summary>Also what the sticker bar shows.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>For the type <see cref="EType.Template"/>; it carries a <see cref="GEDecorationViewTemplate"/>.</summary>
    public ITemplate? Template { get; set; }
}

/// <summary>The stickers of one bundle, or those that come with one picture.</summary>
public sealed record GEDecorationGroup(string Id, List<GEDecoration> Decorations);
