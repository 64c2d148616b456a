/*
 * Builds the home screen's scenery: a tree and a house that stand still, and flowers and animals
 * that hop when pressed. Hopping gives a figure its own player, which HopOnPress starts on pointer
 * down, along with the select sound. Build stretches the whole over its parent, so the side
 * anchors follow the parent's edges.
 */
using Velmo.Audio;

namespace Velmo.Joyloft.Screens;

/// <summary>The home screen's meadow. Small children try the animals before the buttons, so each answers with a hop.</summary>
internal static class Garden
{
    public static SceneObject Build() => new SceneObject(
        "Meadow",
        Scenery("tree", 290).At(Anchor.Left, x: 128, y: -100),
        Scenery("house", 230).At(Anchor.Right, x: -140, y: -84),
        Hopping("tulip", 80).At(Anchor.Center, x: -440, y: -330),
        Hopping("sunflower", 104).At(Anchor.Center, x: 446, y: -306),
        Hopping("dog", 210).At(Anchor.Center, x: -290, y: -230),
        Hopping("cat", 190).At(Anchor.Center, x: 286, y: -236),
        Hopping("chick", 92).At(Anchor.Center, x: 150, y: -316),
        Hopping("butterfly", 78).At(Anchor.Center, x: 230, y: 10).Turned(-12)).Stretched();

    private static SceneObject Scenery(string name, float size) => Decoration(Art.Sprite($"home/{name}"), size);

    private static SceneObject Hopping(string name, float size)
    {
        var face = new SceneObject("Face", new Picture(Art.Sprite($"home/{name}")));
        // The height is 20 plus a sixth of the size: the dog at 210 rises 55, the butterfly at 78
        // rises 33. Only the face moves, so the object that takes the press stays put.
        var hop = new AnimationPlayer(Clips.Bounce(face, height: 20 + (size / 6))) { PlaysWhenEnabled = false };
        return new SceneObject(name, new Panel(Color.Clear), hop, new HopOnPress(hop), face).Sized(size);
    }

    private sealed class HopOnPress(AnimationPlayer hop) : Component, IPressHandler
    {
        public void OnPointerDown(Pointer pointer)
        {
            hop.Play();
            UISoundEffectsPlayer.Instance?.Play(EUISoundEffectType.SELECT);
        }
    }
}
