namespace Velmo.Joyloft.Common.Navigation;

/// <summary>What the ways out of an activity do. It travels with the activity's scene.</summary>
public sealed class ActivityNavigationConfiguration
{
    public Action? ButtonBackAction { get; set; }

    public Action? ButtonHomeAction { get; set; }

    public ActivityNavigationDialogConfiguration? DialogConfiguration { get; set; }

    public bool ShowButtonBack => ButtonBackAction is not null;

    public bool ShowButtonHome => ButtonHomeAction is not null;
}
