/*
 * Holds the parts of one section, which the dialog fills after spawning it: the title, the root
 * for its app views, and the link button with a root by which it is hidden. The button component
 * subscribes on its first frame and sends its clicks through the parental gate.
 */
using Velmo.Common;
using Velmo.Kids.ParentalGate;

namespace Velmo.Kids.MoreApps;

/// <summary>One section of the more-apps dialog.</summary>
public sealed class MoreAppsDialogApplicationsGroup : Component
{
    public required Label TitleLabel { get; init; }

    public required SceneObject AppViewsRoot { get; init; }

    public required MoreAppsDialogApplicationsGroupMoreButton MoreButton { get; init; }

    public required SceneObject MoreButtonRoot { get; init; }

    public string? Title
    {
        get => TitleLabel.Text;
        set => TitleLabel.Text = value;
    }
}

/// <summary>Makes the <see cref="Button"/> on its object open a section's link, behind the gate.</summary>
public sealed class MoreAppsDialogApplicationsGroupMoreButton : Component
{
    public required Label TitleLabel { get; init; }

    public string? Url { get; set; }

    public string? Title
    {
        get => TitleLabel.Text;
        set => TitleLabel.Text = value;
    }

    /// <summary>
    /// Url is read only once the gate is passed, so it may be set after this subscription.
    /// </summary>
    protected override void OnFirstFrame() =>
        Owner.Require<Button>().Clicked.Add(() => ParentVerificationUtil.Guard(() => UrlOpener.Open(Url)));
}
