/*
 * Passes its two sprites straight through to their renderers and keeps no copy, so a configurator
 * can dress a spawned bubble through this component alone.
 */
namespace Velmo.Joyloft.Common.Sfx;

/// <summary>A soap bubble with a toy inside.</summary>
public sealed class BubblesWithToysItem : Component
{
    public required SpriteRenderer BubbleRenderer { get; init; }

    public required SpriteRenderer ToyRenderer { get; init; }

    public Sprite? Bubble
    {
        get => BubbleRenderer.Sprite;
        set => BubbleRenderer.Sprite = value;
    }

    public Sprite? Toy
    {
        get => ToyRenderer.Sprite;
        set => ToyRenderer.Sprite = value;
    }
}
