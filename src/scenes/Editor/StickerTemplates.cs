/*
 * Gives any sticker view its shared frame and animations. Around wires the view's events to an
 * animator, so a plain sticker and one of several parts pop up and lift in the same way.
 */
using Velmo.Joyloft.GraphicsEditor;

namespace Velmo.Joyloft.Screens;

/// <summary>A sticker on the picture, which pops up when it is placed and is lifted while it is held.</summary>
internal static class StickerTemplates
{
    /// <summary>
    /// The factory makes a new view and renderer for each sticker.
    /// </summary>
    public static ITemplate Plain { get; } =
        new Template("Sticker", () => Around(new GEDecorationViewSprite(), Layered("Picture", new SpriteRenderer())));

    /// <summary>
    /// The easel's photographing camera includes this layer in its mask, so pictures must be on it
    /// to be seen there.
    /// </summary>
    public static SceneObject Layered(string name, params ReadOnlySpan<Node?> parts) =>
        new(name, parts) { Layer = GELayers.DecorationsIndex };

    public static SceneObject Around(GEDecorationView view, params ReadOnlySpan<Node?> pictures)
    {
        // Two nested objects let the pop and the lift run at once, each on its own object, without
        // overwriting each other.
        var lifted = new SceneObject("Lifted", pictures);
        var popped = new SceneObject("Popped", lifted);
        var animator = new Animator().On("Placed", Clips.PopIn(popped, seconds: 0.2f)).While("IsHeld", Clips.Lift(lifted));
        view.Created.Add(() => animator.SetTrigger("Placed"));
        view.DragStarted.Add(() => animator.SetBoolean("IsHeld", true));
        view.DragFinished.Add(() => animator.SetBoolean("IsHeld", false));
        return new SceneObject("Sticker", view, animator, popped);
    }
}
