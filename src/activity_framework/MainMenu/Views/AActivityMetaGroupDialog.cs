using Velmo.Joyloft.Common;
using Velmo.UI;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>Shows what a group holds. Each request gets a dialog of its own, which is filled once.</summary>
public abstract class AActivityMetaGroupDialog : ACatalogueView
{
    public required Popup Popup { get; init; }

    public IActivityMetaGroup? ActivityMetaGroup { get; set; }

    /// <summary>Without the animation, the pop-up is left as it starts by itself.</summary>
    public void Show(IActivityMetaGroup activityMetaGroup, bool animateAppearance)
    {
        (ActivityMetaGroup, Title, Icon) = (activityMetaGroup, activityMetaGroup.Title, activityMetaGroup.Icon);
        Fill(activityMetaGroup);
        if (animateAppearance)
            Popup.Show();

        OnShow();
    }

    public void Close()
    {
        Popup.Close();
        OnClose();
    }

    protected abstract void Fill(IActivityMetaGroup group);

    protected virtual void OnShow()
    {
    }

    protected virtual void OnClose()
    {
    }
}
