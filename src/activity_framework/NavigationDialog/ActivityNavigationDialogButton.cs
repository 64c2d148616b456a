namespace Velmo.Joyloft.Common.Navigation;

/// <summary>The parts of a dialog button's template that its configuration may change.</summary>
public sealed class ActivityNavigationDialogButton : Component
{
    public required Button Button { get; set; }

    public Label? LabelText { get; init; }

    public Picture? IconImage { get; init; }

    public Picture? BackgroundImage { get; init; }

    public string? Label { get => LabelText?.Text; set => LabelText?.Text = value; }

    public Sprite? Icon { get => IconImage?.Sprite; set => IconImage?.Sprite = value; }

    public Sprite? Background { get => BackgroundImage?.Sprite; set => BackgroundImage?.Sprite = value; }

    /// <summary>Takes the place of the action that was set before.</summary>
    public Action? OnClick { get; set; }

    public void ApplyConfiguration(ActivityNavigationDialog.ButtonConfiguration entry)
    {
        if (!string.IsNullOrEmpty(entry.Label))
            Label = entry.Label;

        Icon = entry.Icon ?? Icon;
        Background = entry.Background ?? Background;
        OnClick = entry.OnClickAction ?? OnClick;
    }

    protected override void OnCreated() => Button.Clicked.Add(() => OnClick?.Invoke());
}
