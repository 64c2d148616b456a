/*
 * Shows a group's title and icon on a tile and passes taps on. Setting the group redraws the tile
 * at once, and the first frame redraws it again. A tap reaches the tile's own listeners first,
 * then Open raises the shared request event if OpenOnClick is set.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

public abstract class AActivityMetaGroupView : ACatalogueView
{
    public abstract IActivityMetaGroup? ActivityMetaGroup { get; set; }
}

/// <summary>The tile of a group.</summary>
public sealed class ActivityMetaGroupView : AActivityMetaGroupView, IClickHandler
{
    public bool OpenOnClick { get; set; } = true;

    public Signal<ActivityMetaGroupView, IActivityMetaGroup?> OnClick { get; } = [];

    public override IActivityMetaGroup? ActivityMetaGroup
    {
        get;
        set
        {
            field = value;
            UpdateView();
        }
    }

    public void UpdateView()
    {
        // Without a group the tile keeps its present title and icon, so setting null does not
        // clear it.
        if (ActivityMetaGroup is { } group)
            (Title, Icon) = (group.Title, group.Icon);
    }

    public void OnPointerClick(Pointer pointer)
    {
        OnClick.Raise(this, ActivityMetaGroup);
        if (OpenOnClick)
            Open();
    }

    public void Open()
    {
        if (ActivityMetaGroup is { } group)
            OpenActivityMetaGroupRequestEvent.Raise(group);
    }

    protected override void OnFirstFrame() => UpdateView();
}
