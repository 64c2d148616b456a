using Velmo.Common;
using static Velmo.Joyloft.Common.Navigation.ActivityNavigationDialog;

namespace Velmo.Joyloft.Common.Navigation;

/// <summary>Sits on the pop-up's own background object: a click closes a normal dialog, and an unclosable one does without it.</summary>
public sealed class ActivityNavigationDialogBackground : Singleton<ActivityNavigationDialogBackground>, IClickHandler
{
    public void OnPointerClick(Pointer pointer)
    {
        if (ActivityNavigationDialog.Instance is { Mode: EMode.Normal } dialog)
            dialog.Close();
    }

    protected override void OnEnabled()
    {
        if (ActivityNavigationDialog.Instance is { Mode: EMode.Unclosable })
            Owner.IsActive = false;
    }
}
