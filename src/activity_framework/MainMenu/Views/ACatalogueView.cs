namespace Velmo.Joyloft.App.MainMenu;

/// <summary>A tile or a dialog that may show a record's title and its icon.</summary>
public abstract class ACatalogueView : Component
{
    public Label? TitleText { get; set; }

    public Picture? IconImage { get; set; }

    public virtual string? Title { get => TitleText?.Text; set => TitleText?.Text = value; }

    public Sprite? Icon { get => IconImage?.Sprite; set => IconImage?.Sprite = value; }
}
