/*
 * Scatters glitter and plays a looping swish while the picture is rubbed. Build gives the
 * component its own particles and sound, and on creation it joins the detector's listeners, whose
 * calls then drive it. A press or a moving drag emits glitter at once, but the swish goes through
 * hasMoved: a drag sets it, and the next OnFrame turns it into a step of volume.
 */
using Velmo.Audio;
using Velmo.Joyloft.MagicDrawing;

namespace Velmo.Joyloft.Screens;

/// <summary>The glitter and the sound that follow the child's finger over the picture.</summary>
internal sealed class MagicWand(MagicDrawingCanvasHitDetector detector, ParticleSystem glitter, AudioSourceSoundSettingsApplicator swish)
    : Component, IMagicDrawingCanvasHitDetectorListener
{
    /// <summary>The swish swells and dies away over this long, so that it neither clicks nor stutters.</summary>
    private const float FadeSeconds = 0.12f;

    private bool hasMoved;

    public static SceneObject Build(MagicDrawingCanvasHitDetector detector)
    {
        var glitter = new ParticleSystem
        {
            Sprites = [Art.Sprite("effects/twinkle"), Art.Sprite("effects/star")],
            StartColors = [Palette.Cream, Palette.Sun.Face, Palette.Sun.Face, Palette.Rose.Face],
            Area = new(0.9f),
            Lifetime = (0.45f, 0.85f),
            Size = (0.2f, 0.46f),
            Speed = (1, 4),
            Drag = 4,
            Gravity = 3,
            Spin = (-160, 160),
            SizeOverLife = Curve.Smooth((0, 0.3f), (0.15f, 1), (1, 0)),
            SortingOrder = 1,
        };
        var swish = new AudioSourceSoundSettingsApplicator { Volume = 0 };
        var source = new SoundSource { Clip = Art.Sound("brush"), Loop = true };
        return new SceneObject("Wand", glitter, source, swish, new MagicWand(detector, glitter, swish));
    }

    public void OnPointerDown(MagicDrawingCanvasHit hit)
    {
        Sprinkle(hit, count: 8);
        SoundEffectsPlayer.Required.Play(Art.Sound("select"), volume: 0.6f);
    }

    public void OnPointerDrag(MagicDrawingCanvasHit? hitPrevious, MagicDrawingCanvasHit hit)
    {
        hasMoved = hit != hitPrevious;
        if (hasMoved)
            Sprinkle(hit, count: 1);
    }

    public void OnPointerUp(MagicDrawingCanvasHit? hit)
    {
    }

    protected override void OnCreated() => detector.Listeners.Add(this);

    protected override void OnFrame()
    {
        // The step is the frame's share of the fade: a frame of 0.03 s moves the volume by 0.25,
        // so four of them reach full.
        swish.Volume = Maths.MoveTowards(swish.Volume, hasMoved ? 1 : 0, Time.Delta / FadeSeconds);
        // Cleared here because a lifted finger sends no further drag to do it; without this the
        // swish would go on after OnPointerUp.
        hasMoved = false;
        // The loop runs on until the fade has reached silence, as stopping it earlier would click.
        if (swish.Volume == 0)
            swish.AudioSource.Stop();
        else if (!swish.AudioSource.IsPlaying)
            swish.AudioSource.Play();
    }

    private void Sprinkle(MagicDrawingCanvasHit hit, int count) => glitter.EmitAt(Camera.Required.ScreenToWorld(hit.MousePosition), count);
}
