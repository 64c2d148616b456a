using static Velmo.Joyloft.Common.Navigation.ActivityNavigationDialog;

namespace Velmo.Joyloft.Common.Navigation;

/// <summary>What the navigation dialog offers besides the buttons that its scene places by hand.</summary>
public sealed class ActivityNavigationDialogConfiguration
{
    /// <summary>Whether the child can open the dialog. The activity can show it regardless.</summary>
    public bool ShowDialog { get; set; } = true;

    public Action? ButtonNextAction { get; set; }

    public Action? ButtonPreviousAction { get; set; }

    public List<ButtonConfiguration> Buttons { get; set; } = [];

    public bool ShowButtonNext => ButtonNextAction is not null;

    public bool ShowButtonPrevious => ButtonPreviousAction is not null;

    public void AddButton(ButtonConfiguration button) => Buttons.Add(button);

    public void AddButton(
        Action? onClickAction, string? label = null, Sprite? icon = null, Sprite? background = null, bool isSelected = false) =>
        AddButton(new() { OnClickAction = onClickAction, Label = label, Icon = icon, Background = background, Selected = isSelected });
}
