namespace Velmo.Joyloft.App.MainMenu;

/// <summary>One tile of the carousel.</summary>
public sealed class CategoryHorizontalListViewItem : AMetaOpener, IClickHandler
{
    /// <summary>As a share of the window's width. A pointer that went further was swiping.</summary>
    private const float LongestClickTravel = 0.02f;

    public bool OpenOnSelect { get; set; } = true;

    /// <summary>Its place in the carousel.</summary>
    public int Index { get; set; }

    /// <summary>Its distance from the middle in tiles, negative to the left.</summary>
    public float RelativePosition
    {
        get;
        set
        {
            field = value;
            OnRelativePositionChanged.Raise(this, value);
        }
    }

    public Signal<CategoryHorizontalListViewItem, float> OnRelativePositionChanged { get; } = [];

    public Signal<CategoryHorizontalListViewItem> OnClick { get; } = [];

    public Signal<CategoryHorizontalListViewItem> OnSelect { get; } = [];

    public void OnPointerClick(Pointer pointer)
    {
        if (pointer.Travel <= LongestClickTravel * View.Width)
            OnClick.Raise(this);
    }

    public void Select()
    {
        OnSelect.Raise(this);
        if (OpenOnSelect)
            Open();
    }
}
