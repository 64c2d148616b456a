/*
 * Builds two buttons that ask for a deliberate gesture, and the small icon that marks a swipe's
 * track. HoldButton and SwipeButton first make the visible parts, then hand references to them to
 * the component that follows the gesture. The countdown bar and the swipe's track start inactive.
 */
using Velmo.Kids.UI.ChildproofButton;

namespace Velmo.Joyloft.Screens;

/// <summary>Round buttons that a stray tap does not set off.</summary>
internal static class ChildproofButtons
{
    /// <summary>
    /// The distance from the knob's rest to the target, centre to centre. The track is one button
    /// longer, half of it beyond each end: at a size of 100 it measures 320. ParentsRows sizes its
    /// groove by the same sum.
    /// </summary>
    public const float SwipeLength = 220;

    /// <summary>Has to be held. Its countdown shows to its left, so it belongs at the right of a row or a screen.</summary>
    public static SceneObject HoldButton(string name, Sprite icon, Swatch swatch, Action onClick, float size = AdultSize)
    {
        var face = RoundFace(icon, swatch, size);
        // The group lets the pointer through, so the bar does not take presses from what lies
        // under it.
        var bar = Raised("Countdown", Palette.Ink, cornerRadius: 24).With(
            new WidgetGroup { BlocksPointer = false },
            Blank(out var countdown, TextStyles.Small with { Align = TextAlign.Center }, Color.White)
                .Across(Anchor.Top, height: 34, y: -4, margin: 16),
            ProgressBar("Progress", out var progress).Across(Anchor.Bottom, height: 28, y: 10, margin: 16));
        // Moves the bar left by the button's width and a gap of 14: at a size of 100, x is -114.
        // It lies outside the button's own box, so the caller has to leave that room.
        bar.Sized(330, 78).Flush(Anchor.Right, x: -size - 14).Inactive();
        var hold = new ChildproofButton { ProgressInfoBar = bar, InfoText = countdown, ProgressSlider = progress, OnClick = { onClick } };
        return new SceneObject(name, new Panel(Color.Clear), hold, new PressFeedback(face), bar, face).Sized(size);
    }

    /// <summary>Has to be dragged to the right, along a track that shows while it is held.</summary>
    public static SceneObject SwipeButton(string name, Sprite icon, Swatch swatch, Action? onSwiped = null, float size = ChildSize)
    {
        var (knob, rest) = (new ChildproofSwipeButtonMovableButton(), new ChildproofSwipeButtonMobableButtonInitialPosition());
        var target = new ChildproofSwipeButtonTargetPlace();
        // The rail has no height, so the fill gets its thickness from the negative inset, which
        // grows the panel past its box. At a size of 100 the inset is -44: a band 88 high, 6
        // inside the track's edge.
        var fill = new SceneObject("Fill", new Panel(swatch.Tint, Panel.Round) { Inset = (-size / 2) + 6 }).Stretched();
        // The margin of half a button at both ends leaves the rail exactly SwipeLength long, from
        // the knob's rest to the target.
        var rail = new SceneObject("Rail", fill).Across(Anchor.Center, height: 0, margin: size / 2);
        var slider = new Slider { Track = rail.Box, Fill = fill.Box, IsInteractable = false };
        var track = new SceneObject("Track", new WidgetGroup { BlocksPointer = false }, new Panel(Color.White, Panel.Round), slider, rail,
            Hint(Icons.Next, swatch, size * 0.36f).At(Anchor.Center),
            Hint(Icons.Yes, swatch, size * 0.46f).At(Anchor.Right, x: -size / 2));
        var face = RoundFace(icon, swatch, size);
        // The root is only as large as the knob. The track starts at its left edge and runs out to
        // the right, and the target's offset is counted from the root's centre.
        var root = new SceneObject(name,
            track.Sized(SwipeLength + size, size).Flush(Anchor.Left).Inactive(),
            new SceneObject("Rest", rest).At(Anchor.Center),
            new SceneObject("Target", target).At(Anchor.Center, x: SwipeLength),
            new SceneObject("Knob", new Panel(Color.Clear), knob, new PressFeedback(face) { Sound = null }, face).Sized(size));
        var swipe = root.Sized(size).Add(new ChildproofSwipeButton
        {
            RootRectTransform = root.Box,
            MovableButton = knob,
            MovableButtonInitialPosition = rest,
            TargetPlace = target,
            Slider = slider,
            ObjectsToShowDuringSwipe = [track],
        });
        // Without an action the button is still complete, but nothing is added to its activation
        // list here.
        if (onSwiped is not null)
            swipe.OnSuccessfulActivation.Add(onSwiped);

        return root;
    }

    public static SceneObject Hint(Sprite icon, Swatch swatch, float size) =>
        new SceneObject("Hint", new Picture(icon) { Color = swatch.Face }).Sized(size);
}
