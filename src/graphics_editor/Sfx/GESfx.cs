/*
 * Plays a sound and spawns an effect for each editor signal that has them set. The object
 * registers as a listener when it wakes; from then on GESfxEvent.Raise leads to OnEvent, which
 * looks up the pair in AnswerTo and asks PlaceFor where the effect goes. Sound and effect are
 * independent: either may be null, and then that half is skipped. Nothing is remembered between
 * signals.
 */
using Velmo.Audio;
using Velmo.Common;
using Velmo.Sfx;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Answers each of the editor's signals with the scene's effect and sound (SE) for it, where there is one.</summary>
public sealed class GESfx : Singleton<GESfx>, IEventListener<GESfxEvent>
{
    /// <summary>Shows effects at the object that a signal came from, if any, instead of at the pointer.</summary>
    public bool PlacesEffectsAtSender { get; set; }

    /// <summary>Its particles take the chosen colour.</summary>
    public ITemplate? OnColorChangedEffect { get; set; }

    public ITemplate? OnTextureChangedEffect { get; set; }

    public ITemplate? OnDecorationCreatedEffect { get; set; }

    public AudioClip? OnDecorationCreatedSE { get; set; }

    public ITemplate? OnDecorationDragSartEffect { get; set; }

    public AudioClip? OnDecorationDragStartSE { get; set; }

    public ITemplate? OnDecorationDragEndEffect { get; set; }

    public AudioClip? OnDecorationDragEndSE { get; set; }

    public ITemplate? OnDecorationRemovedEffect { get; set; }

    public AudioClip? OnDecorationRemovedSE { get; set; }

    public ITemplate? BinOnDecorationEnterZoneEffect { get; set; }

    public AudioClip? BinOnDecorationEnterZoneSE { get; set; }

    public ITemplate? BinOnDecorationExitZoneEffect { get; set; }

    public AudioClip? BinOnDecorationExitZoneSE { get; set; }

    public ITemplate? BinOnDecorationRemovedEffect { get; set; }

    public AudioClip? BinOnDecorationRemovedSE { get; set; }

    public ITemplate? BrushDrawStart { get; set; }

    public AudioClip? BrushDrawStartSE { get; set; }

    public ITemplate? BrushDrawContinue { get; set; }

    public AudioClip? BrushDrawContinueSE { get; set; }

    public ITemplate? BrushDrawEnd { get; set; }

    public AudioClip? BrushDrawEndSE { get; set; }

    public ITemplate? BucketDraw { get; set; }

    public AudioClip? BucketDrawSE { get; set; }

    public void OnEvent(GESfxEvent data)
    {
        var (template, clip) = AnswerTo(data.Type);
        if (clip is not null)
            SoundEffectsPlayer.Required.Play(clip);

        // Without a template the null-conditional call skips its arguments too, so PlaceFor does
        // not run and no camera is needed.
        var effect = template?.Spawn(position: PlaceFor(data.Sender).WithZ(0), rotation: Quaternion.Identity);
        // Only a colour change tints its effect, children included. An effect without a
        // ParticleSystemManager stays as it was spawned.
        if (data.Type == GESfxEventType.ColorChanged)
            effect?.Get<ParticleSystemManager>()?.SetStartColor(GEPalette.Required.MainColor, setInChildren: true);
    }

    protected override void OnAwake() => this.Listen();

    /// <summary>
    /// Gives a world position. With PlacesEffectsAtSender off, or no sender, it is the pointer's. A
    /// sender below a Canvas has its position read as a screen point and converted; any other is
    /// already in the world, so converting it would misplace the effect.
    /// </summary>
    private Vector2 PlaceFor(SceneObject? sender) => (PlacesEffectsAtSender ? sender : null) switch
    {
        null => Camera.Required.ScreenToWorld(Input.Pointer.Position),
        var widget when widget.FindAbove<Canvas>() is not null => Camera.Required.ScreenToWorld(widget.Position.XY),
        var inWorld => inWorld.Position.XY,
    };

    /// <summary>
    /// ColorsModeEnabled and DecorationModeEnabled have no arm, so they reach the default, a pair
    /// of nulls, and pass without sound or effect. A new signal does the same until it gets an arm
    /// here.
    /// </summary>
    private (ITemplate? Effect, AudioClip? Clip) AnswerTo(GESfxEventType type) => type switch
    {
        GESfxEventType.ColorChanged => (OnColorChangedEffect, null),
        GESfxEventType.TextureChanged => (OnTextureChangedEffect, null),
        GESfxEventType.DecorationCreated => (OnDecorationCreatedEffect, OnDecorationCreatedSE),
        GESfxEventType.DecorationDragStart => (OnDecorationDragSartEffect, OnDecorationDragStartSE),
        GESfxEventType.DecorationDragEnd => (OnDecorationDragEndEffect, OnDecorationDragEndSE),
        GESfxEventType.DecorationRemoved => (OnDecorationRemovedEffect, OnDecorationRemovedSE),
        GESfxEventType.BinDecorationEnterZone => (BinOnDecorationEnterZoneEffect, BinOnDecorationEnterZoneSE),
        GESfxEventType.BinDecorationExitZone => (BinOnDecorationExitZoneEffect, BinOnDecorationExitZoneSE),
        GESfxEventType.BinDecorationRemoved => (BinOnDecorationRemovedEffect, BinOnDecorationRemovedSE),
        GESfxEventType.BrushDrawStart => (BrushDrawStart, BrushDrawStartSE),
        GESfxEventType.BrushDrawContinue => (BrushDrawContinue, BrushDrawContinueSE),
        GESfxEventType.BrushDrawEnd => (BrushDrawEnd, BrushDrawEndSE),
        GESfxEventType.BucketDraw => (BucketDraw, BucketDrawSE),
        _ => default,
    };
}
