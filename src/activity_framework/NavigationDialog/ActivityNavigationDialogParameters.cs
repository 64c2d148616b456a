using Velmo.Common;
using Velmo.UI;

namespace Velmo.Joyloft.Common.Navigation;

/// <summary>The parts of the navigation dialog, as its scene built them.</summary>
public sealed class ActivityNavigationDialogParameters : Singleton<ActivityNavigationDialogParameters>
{
    public required Popup DialogPopup { get; set; }

    public SceneObject? DialogRoot { get; set; }

    public SceneObject? DialogBackgroundRoot { get; set; }

    public required SceneObject ButtonPreviousRoot { get; set; }

    public required Button ButtonPrevious { get; set; }

    public required SceneObject ButtonNextRoot { get; set; }

    public required Button ButtonNext { get; set; }

    /// <summary>The parent of the row of buttons and views.</summary>
    public required SceneObject ContentRoot { get; set; }

    public required ITemplate ButtonDefaultTemplate { get; set; }

    public required SceneObject TopContentRoot { get; set; }

    public required SceneObject BottomContentRoot { get; set; }
}
