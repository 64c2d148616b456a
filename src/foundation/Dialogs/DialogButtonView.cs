namespace Velmo.UI.Dialogs;

/// <summary>The colours of a button: its face, and the darker edge under it.</summary>
public readonly record struct ButtonBackground(Color Face, Color Edge);

/// <summary>One button of a dialog, on an object with a <see cref="Button"/>.</summary>
public sealed class DialogButtonView : Component
{
    /// <summary>An icon button has none.</summary>
    public Label? TitleLabel { get; init; }

    public required Graphic Face { get; init; }

    public required Graphic Edge { get; init; }

    public int Code { get; set; }

    public string? Title
    {
        get => TitleLabel?.Text;
        set => TitleLabel?.Text = value;
    }

    public ButtonBackground Background
    {
        get => new(Face.Color, Edge.Color);
        set => (Face.Color, Edge.Color) = value;
    }

    public void OnClick() => Owner.FindAbove<DialogView>()?.OnDialogButtonClick(Code);

    protected override void OnCreated() => Owner.Require<Button>().Clicked.Add(OnClick);
}
