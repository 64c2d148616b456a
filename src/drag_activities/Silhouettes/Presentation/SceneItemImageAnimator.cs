/*
 * Lets three kinds of component on a piece answer the silhouettes game's events: with animator
 * triggers, with the shadow's visibility and with the image's sorting order. Each starts to listen
 * when it is created and hears the events of all pieces, so its OnEvent deals with the scene-wide
 * ones first and then drops those that name another image or shadow. They never call one another;
 * the shared events alone keep image and shadow in step.
 */
using Velmo.Common;
using Type = Velmo.Joyloft.Silhouettes.ESilhouettesSceneEventType;

namespace Velmo.Joyloft.Silhouettes;

/// <summary>Turns what happens to a piece's image into its animator's triggers.</summary>
public sealed class SceneItemImageAnimator : Component, IEventListener<SilhouettesSceneEvent>
{
    /// <summary>
    /// These strings go to the animator as they stand, so renaming one means renaming the
    /// animator's trigger too.
    /// </summary>
    public const string TriggerName_StartDragging = "StartDragging";
    public const string TriggerName_ShowHint = "ShowHint";
    public const string TriggerName_InTargetPlace = "InTargetPlace";
    public const string TriggerName_Error = "Error";
    public const string TriggerName_Finish = "Finish";
    public const string TriggerName_OnClick = "OnClick";

    /// <summary>
    /// Searched for on first read and then kept. A search that finds nothing is not remembered, so
    /// the next read tries again.
    /// </summary>
    public Animator? Animator { get => field ??= Owner.Get<Animator>(); set; }

    public SceneItemImage? ItemImage { get => field ??= Owner.FindAbove<SceneItemImage>(); set; }

    public void OnEvent(SilhouettesSceneEvent data)
    {
        // Handled before the image is compared, so that every piece plays its finish, whichever
        // item the event names.
        if (data.Type == Type.SceneFinalizationStart)
        {
            Animator?.SetTrigger(TriggerName_Finish);
            return;
        }

        if (data.ItemImage != ItemImage)
            return;

        // Arriving in place is not celebrated during a reset. The test is "not true", so an image
        // with no item or scene yields null and still gets its trigger.
        var trigger = data.Type switch
        {
            Type.ShowHint => TriggerName_ShowHint,
            Type.ReleaseNearWrongSilhouette => TriggerName_Error,
            Type.StartDragging => TriggerName_StartDragging,
            Type.InTargetPlace when ItemImage?.SceneItem?.SilhouettesScene?.IsResetting != true => TriggerName_InTargetPlace,
            Type.ClickInTargetPlace => TriggerName_OnClick,
            _ => null,
        };
        if (trigger is not null)
            Animator?.SetTrigger(trigger);
    }

    protected override void OnCreated() => this.Listen();
}

/// <summary>Shows a piece's shadow until its image lies on it, and answers a hint or a wrong drop near it.</summary>
public sealed class SceneItemSilhouetteAnimator : Component, IEventListener<SilhouettesSceneEvent>
{
    public const string TriggerName_ShowHint = "ShowHint";
    public const string TriggerName_ShowError = "ShowError";
    public const string ParameterName_Visible = "Visible";

    public Animator? Animator { get => field ??= Owner.Get<Animator>(); set; }

    public SceneItemSilhouette? ItemSilhouette { get => field ??= Owner.FindAbove<SceneItemSilhouette>(); set; }

    public bool IsVisible
    {
        set => Animator?.SetBoolean(ParameterName_Visible, value);
    }

    public void OnEvent(SilhouettesSceneEvent data)
    {
        // Both moments bring back every shadow, including those hidden by pieces that were placed
        // in the last round.
        if (data.Type is Type.SceneInitializationStart or Type.SceneResetStart)
        {
            IsVisible = true;
            return;
        }

        if (data.ItemSilhouette != ItemSilhouette)
            return;

        // An arrival reported during a reset must not count, or it would hide the shadow that the
        // start of the reset has just shown.
        if (data.Type == Type.InTargetPlace && ItemSilhouette?.SceneItem?.SilhouettesScene?.IsResetting != true)
            IsVisible = false;
        else if (data.Type == Type.ShowHint)
            Animator?.SetTrigger(TriggerName_ShowHint);
        else if (data.Type == Type.ReleaseNearWrongSilhouette)
            Animator?.SetTrigger(TriggerName_ShowError);
    }

    protected override void OnCreated() => this.Listen();
}

/// <summary>Lifts a held image in front of the picture, and lets it down when it rests again.</summary>
public sealed class SceneItemImageSpriteOrderInLayerController : Component, IEventListener<SilhouettesSceneEvent>
{
    private const int Lift = 10;

    private DragAndDrop.SortingOrderLift? lift;

    public SceneItemImage? ItemImage { get => field ??= Owner.FindAbove<SceneItemImage>(); set; }

    /// <summary>
    /// Passes on 10 or 0 rather than adding to an earlier value, and does nothing until OnCreated
    /// has made the lift.
    /// </summary>
    public bool Shift
    {
        set => lift?.Shift(value ? Lift : 0);
    }

    public void OnEvent(SilhouettesSceneEvent data)
    {
        if (data.Type == Type.SceneResetStart)
            Shift = false;
        if (data.ItemImage != ItemImage)
            return;

        // The two MoveTo events match neither branch, so a released image stays in front while it
        // travels and is lowered only on arrival.
        if (data.Type == Type.StartDragging)
            Shift = true;
        else if (data.Type is Type.InTargetPlace or Type.InSelectionBar)
            Shift = false;
    }

    protected override void OnCreated()
    {
        // Made before listening starts, as an event that came earlier would find no lift and be
        // dropped silently.
        lift = new DragAndDrop.SortingOrderLift(Owner);
        this.Listen();
    }
}
