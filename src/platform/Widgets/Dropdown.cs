namespace Velmo.Platform;

public sealed record DropdownOption(string Text, Sprite? Picture = null);

/// <summary>Shows one of several options, and on a click the list of them all, over everything else.</summary>
public sealed class Dropdown : Component, IClickHandler
{
    private const int ListOrder = 1000;
    private const float ListGap = 6;

    private SceneObject? openList;

    public required Label Caption { get; init; }

    public Picture? CaptionPicture { get; init; }

    /// <summary>Builds the open list, as high as its content and with a row for each option that calls <see cref="Choose"/>.</summary>
    public required Func<Dropdown, SceneObject> BuildList { get; init; }

    public Signal<int> Changed { get; } = [];

    public IReadOnlyList<DropdownOption> Options
    {
        get;
        set
        {
            field = value;
            ShowChoice();
        }
    } = [];

    /// <summary>The chosen option's index, or -1 for none. Raises <see cref="Changed"/> only on a real change.</summary>
    public int Value
    {
        get;
        set
        {
            if (!View.Change(ref field, Math.Clamp(value, -1, Options.Count - 1)))
                return;

            ShowChoice();
            Changed.Raise(field);
        }
    }

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (openList is null && Options.Count > 0)
            Open();
    }

    protected override void OnCreated() => ShowChoice();

    protected override void OnDisabled() => Close();

    private void Open()
    {
        var own = Owner.Box.ScreenRect;
        var list = BuildList(this).Sized(own.Width / View.Scale, 0);
        var outside = new SceneObject("Outside", new Panel(Color.Clear), new Button { Clicked = { Close } });
        openList = Stage.Add(new SceneObject("Options", new Canvas { SortingOrder = ListOrder }, outside, list));

        var fitsBelow = (list.Box.Rect.Height + ListGap) * View.Scale <= own.Y;
        list.Box.Pivot = fitsBelow ? Anchor.Top : Anchor.Bottom;
        list.At(
            Anchor.BottomLeft, own.Center.X / View.Scale, fitsBelow ? (own.Y / View.Scale) - ListGap : (own.Top / View.Scale) + ListGap);
    }

    private void Close()
    {
        openList?.Destroy();
        openList = null;
    }

    private void ShowChoice()
    {
        var chosen = Options.ElementAtOrDefault(Value);
        Caption?.Text = chosen?.Text;
        CaptionPicture?.Sprite = chosen?.Picture;
    }
}
