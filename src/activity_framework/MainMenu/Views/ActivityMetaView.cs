/*
 * Shows an activity's title and icon on a tile and passes taps on. When the activity is set
 * decides when it is drawn: at once if the tile already has an owner, otherwise on the first
 * frame. A tap goes to the tile's listeners and then, if OpenOnClick is set, to Open, which raises
 * the shared request event.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

public abstract class AActivityMetaView : ACatalogueView
{
    public abstract IActivityMeta? ActivityMeta { get; set; }
}

/// <summary>The tile of an activity.</summary>
public class ActivityMetaView : AActivityMetaView, IClickHandler
{
    /// <summary>
    /// True only if the last assignment came before the tile had an owner. A tile that was never
    /// given an activity therefore keeps its title and icon on the first frame.
    /// </summary>
    private bool wasFilledByHand;

    public bool OpenOnClick { get; set; } = true;

    public Signal<ActivityMetaView, IActivityMeta?> OnClick { get; } = [];

    /// <summary>Shown at once or, when a scene sets it in an initializer, on the first frame.</summary>
    public override IActivityMeta? ActivityMeta
    {
        get;
        set
        {
            (field, wasFilledByHand) = (value, !HasOwner);
            if (HasOwner)
                UpdateView();
        }
    }

    public override string? Title
    {
        set
        {
            if (TitleText is not null)
                Log.Info($"Set text: {value}");

            base.Title = value;
        }
    }

    /// <summary>
    /// Without an activity both values are null, so setting null on an owned tile clears it.
    /// </summary>
    public void UpdateView() => (Title, Icon) = (GetMetaTitle(), GetMetaIcon());

    public void OnPointerClick(Pointer pointer)
    {
        OnClick.Raise(this, ActivityMeta);
        if (OpenOnClick)
            Open();
    }

    public virtual void Open()
    {
        if (ActivityMeta is { } meta)
            OpenActivityMetaRequestEvent.Raise(meta);
    }

    protected virtual string? GetMetaTitle() => ActivityMeta?.Title;

    protected virtual Sprite? GetMetaIcon() => ActivityMeta?.Icon;

    protected override void OnFirstFrame()
    {
        if (wasFilledByHand)
            UpdateView();
    }
}
