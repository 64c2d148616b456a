using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Navigation;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// What every activity's scene has around its game: the ways out, the navigation dialog, the celebration of a finished task and the
/// unloading of its bundles. A scene is <c>new ActivityFrame { Task = controller }.Around("Memory", backdrop, board)</c>.
/// </summary>
internal sealed class ActivityFrame
{
    public SceneObject Camera { get; init; } = MainCamera();

    /// <summary>When it can reset, the dialog offers to play again.</summary>
    public IActivityTask? Task { get; init; }

    /// <summary>Goes above the dialog's buttons. Usually a <see cref="NavigationDialog.ChoiceRow"/> of size buttons.</summary>
    public SceneObject? Choices { get; init; }

    /// <summary>Top left. A scene may bring its own, or null for none.</summary>
    public SceneObject? BackButton { get; init; } = NavigationDialog.BackButton().InCorner(Anchor.TopLeft);

    /// <summary>Top right; it opens the dialog. A scene that needs the corner moves it, or sets null.</summary>
    public SceneObject? DialogButton { get; init; } =
        RoundButton("More", Icons.Named("more"), Palette.Plum).With(new OpenActivityNavigationDialogButton()).InCorner(Anchor.TopRight);

    /// <summary>For as long as the child has to wait after a finish; 0 for a scene that celebrates by itself.</summary>
    public float CelebrationSeconds { get; init; } = 4;

    public SceneObject Around(string name, params ReadOnlySpan<Node?> parts) => new SceneFrame { Camera = Camera }
        .Around(name, new SceneObject("Activity", new ActivityNavigation(), new ActivitiesAssetBundlesManager()))
        .With(parts)
        .With(
            SceneFrame.Hud(BackButton, DialogButton),
            CelebrationSeconds > 0 ? Celebration.Build(CelebrationSeconds) : null,
            NavigationDialog.Build(Task, Choices),

            // Last, so that the game's destruction hooks still have their pictures.
            new SceneObject("Unloader", new ActivitiesAssetBundlesUnloader()));
}
