using Velmo.Joyloft.Common.Navigation;

namespace Velmo.Joyloft.DragAndDrop;

/// <summary>The dialog that a finished game ends on, which offers the next round and cannot be closed by a tap beside it.</summary>
public static class FinishDialog
{
    /// <summary>Shows it, unless the activity's navigation says it offers no dialog; a scene without a dialog shows none.</summary>
    /// <returns>Whether it is shown.</returns>
    public static bool ShowIfOffered()
    {
        if (ActivityNavigation.NavigationDialogConfiguration is { ShowDialog: false } || ActivityNavigationDialog.Instance is not { } dialog)
            return false;

        dialog.Show(ActivityNavigationDialog.EMode.Unclosable);
        return true;
    }
}
