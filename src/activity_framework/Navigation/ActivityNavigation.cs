/*
 * Gives access to the navigation configuration held by the current scene, and completes it on
 * awake. Buttons and the dialog read it through the static properties on their first frame, so it
 * has to be in place by then. The default actions fade out first and change the scene from the
 * callback they hand to the fade.
 */
using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.Common.Navigation;

/// <summary>Gives the running activity's navigation configuration, and sees to it that the scene has a whole one.</summary>
public sealed class ActivityNavigation : Singleton<ActivityNavigation>
{
    /// <summary>
    /// Null when there is no scene navigation, no current scene, or no configuration of this type.
    /// </summary>
    public static ActivityNavigationConfiguration? NavigationConfiguration =>
        SceneNavigation.Instance?.CurrentScene?.GetNavigationConfiguration<ActivityNavigationConfiguration>();

    public static ActivityNavigationDialogConfiguration? NavigationDialogConfiguration => NavigationConfiguration?.DialogConfiguration;

    /// <summary>A new one each time.</summary>
    public static ActivityNavigationConfiguration DefaultConfiguration => new()
    {
        ButtonBackAction = DefaultButtonBackAction,
        ButtonHomeAction = DefaultButtonHomeAction,
        DialogConfiguration = new(),
    };

    public static void DefaultButtonBackAction() =>
        SceneFadeInOutAnimation.Required.FadeOut(() => SceneNavigation.Required.LoadPreviousScene());

    public static void DefaultButtonHomeAction() => SceneFadeInOutAnimation.Required.FadeOut(SceneNavigation.Required.LoadHomeScene);

    protected override void OnAwake()
    {
        var configuration = NavigationConfiguration ?? DefaultConfiguration;
        // Only a missing dialog part is filled in. Actions that an existing configuration leaves
        // null stay null.
        configuration.DialogConfiguration ??= new();
        SceneNavigation.Required.CurrentScene?.NavigationConfiguration = configuration;
    }
}
