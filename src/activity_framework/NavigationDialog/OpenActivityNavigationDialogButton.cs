namespace Velmo.Joyloft.Common.Navigation;

/// <summary>Makes its object's button open the navigation dialog, or hides it when the configuration offers none.</summary>
public sealed class OpenActivityNavigationDialogButton : Component
{
    protected override void OnFirstFrame()
    {
        if (ActivityNavigation.NavigationDialogConfiguration is { ShowDialog: false })
            Owner.IsActive = false;
        else
            Owner.Require<Button>().Clicked.Add(Open);
    }

    // An unclosable dialog leaves this button within reach, and must not become closable through it.
    private static void Open()
    {
        if (ActivityNavigationDialog.Required is { IsVisible: false } dialog)
            dialog.Show();
    }
}
