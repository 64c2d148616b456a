/*
 * Builds the adults' controls as trees of scene objects. A factory makes the moving parts first,
 * hands their boxes to the component that drives them, and returns the root while the component
 * leaves through an out parameter. Pressable controls draw on a child that PressFeedback scales,
 * under a root that keeps its size. The closed dropdown and the rows of its list share OptionFace,
 * and SwitchMotion follows its toggle frame by frame.
 */
using Velmo.Audio;

namespace Velmo.Joyloft.Screens;

/// <summary>The adults' controls. Each comes with a usual size, and hands out the component to wire.</summary>
internal static class Controls
{
    private const float FieldHeight = 56;
    private const float FieldRadius = 18;

    public static SceneObject SliderBar(string name, out Slider slider)
    {
        // Half the knob, 25, is also the track's margin, so the knob stays within the control at
        // both ends: 400 wide leaves a track of 350.
        const float Knob = 50;
        var fill = new SceneObject("Fill", new Panel(Palette.Sky.Face, Panel.Round) { Inset = -8 }).Stretched();
        var knob = new SceneObject("Face", new Panel(Palette.Sky.Face, Panel.Round), new Panel(Color.White, Panel.Round) { Inset = 6 });
        var handle = new SceneObject("Handle", knob).Sized(Knob);
        var track = new SceneObject("Track", new Panel(Palette.Groove, Panel.Round) { Inset = -8 }, fill, handle)
            .Across(Anchor.Center, height: 0, margin: Knob / 2);
        slider = new Slider { Track = track.Box, Fill = fill.Box, Handle = handle.Box };
        // A squash above 1 makes the knob swell when pressed. The handle that the slider holds is
        // not scaled.
        var feedback = new PressFeedback(knob) { Sound = EUISoundEffectType.SMALL_BUTTON_CLICK, Squash = new(1.12f) };
        return new SceneObject(name, new Panel(Color.Clear), slider, feedback, track).Sized(400, FieldHeight);
    }

    /// <summary>
    /// Only code moves this one. The fill overhangs its track by 11, so it is 22 thick in a bar of
    /// 34, leaving a white rim of 6; the margin of 17 leaves the same 6 at the ends.
    /// </summary>
    public static SceneObject ProgressBar(string name, out Slider slider)
    {
        var fill = new SceneObject("Fill", new Panel(Palette.Sun.Face, Panel.Round) { Inset = -11 }).Stretched();
        var track = new SceneObject("Track", fill).Across(Anchor.Center, height: 0, margin: 17);
        slider = new Slider { Track = track.Box, Fill = fill.Box, IsInteractable = false };
        return new SceneObject(name, new Panel(Color.White, Panel.Round), slider, track).Sized(440, 34);
    }

    public static SceneObject Switch(string name, out Toggle toggle)
    {
        var ground = new Panel(Palette.Groove, Panel.Round);
        var knob = new SceneObject("Knob", new Panel(Color.White, Panel.Round)).Sized(38);
        var face = new SceneObject("Face", ground, knob);
        toggle = new Toggle();
        var feedback = new PressFeedback(face) { Sound = EUISoundEffectType.SELECT };
        return new SceneObject(name, new Panel(Color.Clear), toggle, new SwitchMotion(toggle, ground, knob.Box), feedback, face)
            .Sized(90, 48);
    }

    public static SceneObject DropdownField(string name, out Dropdown dropdown)
    {
        var face = OptionFace(Palette.Slate.Tint, out var picture, out var caption).With(
            new SceneObject("Arrow", new Picture(Icons.Named("open-list")) { Color = Palette.Ink }).Sized(26).At(Anchor.Right, x: -30));
        // The list is passed as a method, so its rows reflect the options and value at the time it
        // is built.
        dropdown = new Dropdown { Caption = caption, CaptionPicture = picture, BuildList = OptionList };
        var feedback = new PressFeedback(face) { Sound = EUISoundEffectType.SMALL_BUTTON_CLICK, Squash = new(0.98f, 0.94f) };
        return new SceneObject(name, new Panel(Color.Clear), dropdown, feedback, face).Sized(400, FieldHeight);
    }

    /// <summary>
    /// Scrolls content, such as a <see cref="Panels.Column"/>, with a bar just outside its right edge. It fills its parent.
    /// </summary>
    public static SceneObject Scroller(string name, SceneObject content, out ScrollView view)
    {
        var thumb = new SceneObject("Thumb", new Panel(Palette.Groove, Panel.Round)).Stretched();
        var bar =
            new SceneObject("Bar", thumb, new Box { AnchorMin = Anchor.BottomRight, AnchorMax = Anchor.TopRight, Offset = new(26, 0) });
        view = new ScrollView { Content = content.Across(Anchor.Top, content.Box.Size.Y).Box, Thumb = thumb.Box };
        var window = new SceneObject("Window", new Panel(Color.Clear), new WidgetGroup { ClipsChildren = true }, view, content).Stretched();
        // The bar is a sibling of the window, which would clip it out there. Its height of -20 is
        // relative to the stretched anchors: 20 less than the parent's.
        return new SceneObject(name, window, bar.Sized(10, -20)).Stretched();
    }

    private static SceneObject OptionFace(Color ground, out Picture picture, out Label caption) => new(
        "Face",
        new Panel(ground, FieldRadius),
        new SceneObject("Picture", picture = new Picture()).Sized(42).At(Anchor.Left, x: 39),
        Blank(out caption, TextStyles.Body with { Wraps = false }).Stretched(left: 74, top: 0, right: 52, bottom: 0));

    private static SceneObject OptionList(Dropdown dropdown)
    {
        // The groove panel reaches 2 beyond the white one, with a radius of 24 against 22, which
        // makes an even rim.
        var list = new SceneObject(
            "List",
            new Panel(Palette.Shadow, FieldRadius + 6) { Drop = 6, Inset = -2 },
            new Panel(Palette.Groove, FieldRadius + 6) { Inset = -2 },
            new Panel(Color.White, FieldRadius + 4),
            new ColumnLayout { FitsContent = true, Padding = new(6) });
        foreach (var (index, option) in dropdown.Options.Index())
        {
            var face = OptionFace(index == dropdown.Value ? Palette.Sky.Tint : Color.Clear, out var picture, out var caption);
            (picture.Sprite, caption.Text) = (option.Picture, option.Text);
            // Each pass has its own index, so a row chooses its own option.
            list.Add(Pressable(option.Text, face, () => dropdown.Choose(index), EUISoundEffectType.SELECT).Across(FieldHeight));
        }

        return list;
    }

    /// <summary>Slides the knob over and colours the ground. A switch that has just appeared is already in place.</summary>
    private sealed class SwitchMotion(Toggle toggle, Panel ground, Box knob) : Component
    {
        private const float Seconds = 0.14f;

        /// <summary>
        /// Progress from 0 (off) to 1 (on), before easing. A toggle flipped midway turns back from
        /// here without a jump.
        /// </summary>
        private float shown;

        private float Wanted => toggle.IsOn ? 1 : 0;

        protected override void OnEnabled() => Show(Wanted);

        /// <summary>
        /// A value set between enabling and the first frame is shown at once, not slid to.
        /// </summary>
        protected override void OnFirstFrame() => Show(Wanted);

        protected override void OnFrame() => Show(Maths.MoveTowards(shown, Wanted, Time.Delta / Seconds));

        private void Show(float share)
        {
            shown = share;
            // At 21 from the middle, the knob of 38 reaches 40 of the 45 to the edge. That gap of
            // 5 matches the one above and below it.
            knob.Offset = new Vector2(float.Lerp(-21, 21, Ease.InOut(share)), 0);
            ground.Color = Color.Lerp(Palette.Groove, Palette.Leaf.Face, share);
        }
    }
}
