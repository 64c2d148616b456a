/*
 * Runs a swipe from press to activation or return. The knob reports presses and releases here; a
 * press records the pointer and fades the track in, OnFrame then moves the knob with that pointer,
 * and a release or passing the target fades the track out and takes the knob back. Become starts
 * each fade, and Settle puts everything in its end state. OnCreated has to collect the fade
 * targets before that.
 */
using Velmo.Audio;

namespace Velmo.Kids.UI.ChildproofButton;

/// <summary>A button whose knob has to be dragged along a track, which shows only while the knob is held.</summary>
public sealed class ChildproofSwipeButton : Component
{
    private FadeTarget[] fadeTargets = [];
    /// <summary>
    /// Kept after release; null only until the first accepted press, when Input.Pointer stands in.
    /// </summary>
    private Pointer? holder;
    /// <summary>
    /// Keeps the knob from jumping under the finger: pressed at 14 with the knob at 10, the offset
    /// is -4, so a finger at 50 puts it at 46. Only X is used.
    /// </summary>
    private Vector2 initialTouchDelta;
    /// <summary>
    /// Set when a fade begins and cleared by Settle. Presses are ignored meanwhile, but a release
    /// still reverses the fade.
    /// </summary>
    private bool isAppearDisappearAnimationPlayed;

    public enum EState
    {
        Visible,
        Hidden,
    }

    /// <summary>The parent of the knob and the marks.</summary>
    public required Box RootRectTransform { get; init; }

    public required ChildproofSwipeButtonMovableButton MovableButton { get; init; }

    public required ChildproofSwipeButtonTargetPlace TargetPlace { get; init; }

    public required ChildproofSwipeButtonMobableButtonInitialPosition MovableButtonInitialPosition { get; init; }

    public required Slider Slider { get; init; }

    public IReadOnlyList<SceneObject> ObjectsToShowDuringSwipe { get; init; } = [];

    public float AppearDisappearAnimationDuration { get; set; } = 0.3f;

    public Signal OnSuccessfulActivation { get; } = [];

    public EState State { get; set; } = EState.Hidden;

    /// <summary>Of the finger that took the knob, which need not be the first on the screen.</summary>
    private Vector2 MousePosition => RootRectTransform.ToLocal((holder ?? Input.Pointer).Position);

    private float RestX => MovableButtonInitialPosition.Position.X;

    public void OnButtonPointerDown(Pointer pointer)
    {
        if (isAppearDisappearAnimationPlayed)
            return;

        Become(EState.Visible);
        // Has to precede the next line, since MousePosition reads the holder.
        holder = pointer;
        initialTouchDelta = MovableButton.Position.XY - MousePosition;
        UISoundEffectsPlayer.Required.Play(EUISoundEffectType.SMALL_BUTTON_CLICK);
    }

    public void OnButtonPointerUp() => Become(EState.Hidden);

    public void SuccessfulActivation()
    {
        // Leaves Visible before the handlers run, so OnFrame cannot activate a second time for the
        // same swipe.
        Become(EState.Hidden);
        OnSuccessfulActivation.Raise();
        UISoundEffectsPlayer.Required.Play(EUISoundEffectType.BUTTON_CLICK);
    }

    protected override void OnCreated()
    {
        var images = ObjectsToShowDuringSwipe.SelectMany(shown => shown.FindAllBelow<Graphic>());
        // Each target stores its image's colour as the one to fade in to, so this must come before
        // Settle makes the images transparent.
        fadeTargets = [.. images.Select(image => new FadeTarget(image))];
        Settle(appear: false);
    }

    // Switching the button off ends its fade for good, and it would then wait for that fade for ever.
    protected override void OnDisabled()
    {
        StopAllRoutines();
        State = EState.Hidden;
        MoveKnob(RestX);
        Settle(appear: false);
    }

    protected override void OnFrame()
    {
        if (State != EState.Visible)
            return;

        var x = MousePosition.X + initialTouchDelta.X;
        // The knob stops at the mark while the unclamped x decides: with the target at 100, 100
        // does not activate but 101 does.
        MoveKnob(Math.Clamp(x, RestX, TargetPlace.Position.X));
        if (x > TargetPlace.Position.X)
            SuccessfulActivation();
    }

    private void Become(EState state)
    {
        // Ends a fade under way, so that two never pull at the same colours and knob.
        StopAllRoutines();
        StartRoutine(AppearDisappearAnimation(appear: state == EState.Visible));
        State = state;
    }

    private IEnumerable<Wait> AppearDisappearAnimation(bool appear)
    {
        isAppearDisappearAnimationPlayed = true;
        var knobStart = MovableButton.Position.X;
        // Needed for fading out as well; Settle switches the objects off only at the end.
        ShowObjects(true);
        foreach (var target in fadeTargets)
            target.Aim(appear);

        for (var elapsed = 0f; elapsed < AppearDisappearAnimationDuration;)
        {
            elapsed += Time.Delta;
            var share = Maths.Clamp01(elapsed / AppearDisappearAnimationDuration);
            foreach (var target in fadeTargets)
                target.Show(share);
            // While fading in, the knob belongs to OnFrame.
            if (!appear)
                MoveKnob(Maths.Lerp(knobStart, RestX, share));

            yield return Wait.Frame;
        }

        // With a duration of 0 the loop is skipped, and this alone brings the knob home.
        if (!appear)
            MoveKnob(RestX);

        Settle(appear);
    }

    private void Settle(bool appear)
    {
        foreach (var target in fadeTargets)
        {
            target.Aim(appear);
            target.Show(1);
        }

        ShowObjects(appear);
        isAppearDisappearAnimationPlayed = false;
    }

    private void ShowObjects(bool visible)
    {
        foreach (var shown in ObjectsToShowDuringSwipe)
            shown.IsActive = visible;
    }

    private void MoveKnob(float x)
    {
        MovableButton.Position = MovableButton.Position with { X = x };
        // The slider shows the share of the way: rest 0, target 100 and x 25 give 0.25.
        Slider.Value = Maths.InverseLerp(RestX, TargetPlace.Position.X, x);
    }

    private sealed class FadeTarget(Graphic image)
    {
        private readonly Color initialColor = image.Color;
        private Color startColor;
        private Color targetColor;

        /// <summary>
        /// Starts from the present colour, so a fade cut short reverses without a jump.
        /// </summary>
        public void Aim(bool appear) => (startColor, targetColor) = (image.Color, appear ? initialColor : initialColor.WithAlpha(0));

        public void Show(float share) => image.Color = Color.Lerp(startColor, targetColor, share);
    }
}
