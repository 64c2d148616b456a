/*
 * Tints a sprite in answer to the pointer and raises a signal on a click. Each pointer handler
 * builds a list of colour steps for ChangeColor, which replaces the running change with a routine
 * that plays the steps in order.
 */
using Velmo.Audio;

namespace Velmo.UI;

/// <summary>Makes a sprite in the world a button, which answers the pointer with its colour. Its object needs a collider.</summary>
public sealed class SpriteButton : Component, IClickHandler, IHoverHandler
{
    public Color ColorNormal { get; set; } = Color.White;

    public Color ColorPointerOver { get; set; } = Color.White;

    public Color ColorOnClick { get; set; } = Color.White;

    public float OnClickAnimationDuration { get; set; } = 0.25f;

    public float OnPointerHoverAnimationDuration { get; set; } = 0.1f;

    public bool PlayDefaultOnButtonClickSoundEffect { get; set; } = true;

    public Signal OnClick { get; } = [];

    public SpriteRenderer SpriteRenderer => field ??= Owner.Require<SpriteRenderer>();

    public Color Color
    {
        get => SpriteRenderer.Color;
        set => SpriteRenderer.Color = value;
    }

    public void OnPointerEnter(Pointer pointer) => ChangeColor([new(ColorPointerOver, OnPointerHoverAnimationDuration)]);

    public void OnPointerExit(Pointer pointer) => ChangeColor([new(ColorNormal, OnPointerHoverAnimationDuration)]);

    public void OnPointerClick(Pointer pointer)
    {
        // With the default 0.25 s, each of the two steps takes 0.125 s.
        ChangeColor([new(ColorOnClick, OnClickAnimationDuration / 2), new(ColorNormal, OnClickAnimationDuration / 2)]);
        if (PlayDefaultOnButtonClickSoundEffect)
            SoundEffectsPlayer.Instance?.Play(UISoundEffectsPlayer.Instance?.ButtonClick);

        OnClick.Raise();
    }

    public void ChangeColor(ColorChangeTask[] tasks)
    {
        // Two routines would both write the colour each frame, so the earlier one has to end
        // first.
        StopAllRoutines();
        StartRoutine(ChangeColorRoutine(tasks));
    }

    private IEnumerable<Wait> ChangeColorRoutine(ColorChangeTask[] tasks)
    {
        foreach (var task in tasks)
        {
            // Read anew for each step, so an interrupted change goes on from the colour it had
            // reached.
            var start = Color;
            for (var time = 0f; time < task.Duration;)
            {
                time += Time.Delta;
                // The last frame may overshoot, as 0.12 s of 0.1 s does, and is capped at 1.
                Color = Color.Lerp(start, task.Color, Math.Min(time / task.Duration, 1));
                yield return Wait.Frame;
            }

            // A step with a duration of zero skips the loop and gets its colour here.
            Color = task.Color;
        }
    }

    public readonly record struct ColorChangeTask(Color Color, float Duration);
}
