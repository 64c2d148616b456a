using Velmo.Joyloft.App.MainMenu;

namespace Velmo.Joyloft.Screens;

/// <summary>A sheet of tiles under a title in its category's colour. Up to twelve tiles shrink to fit; more scroll.</summary>
internal sealed class GroupDialog : ActivityMetaGroupDialog
{
    private const float TallestSheet = 660;
    private const float TopMargin = 74;
    private const float BottomMargin = 34;

    // The pill grows with a long title, as far as the sheet leaves room beside the close button at 4:3.
    private const float ShortestPill = 480;
    private const float LongestPill = 640;
    private const float PillPadding = 2 * 52;

    public static ITemplate Template { get; } = new Template("Group", Build);

    public required Panel Pill { get; init; }

    public required ScrollView Scroll { get; init; }

    protected override void OnCreated()
    {
        // The first dialog has dimmed the backdrop already; the scrims of those on top of it only keep clicks from it.
        if (Owner.Parent?.Children[0] != Owner)
            Popup.Background!.Require<Panel>().Color = Color.Clear;
    }

    protected override void OnShow()
    {
        var tiles = ViewsRoot.Children;
        var (columns, scale) = tiles.Count switch
        {
            <= 6 => (tiles.Count == 4 ? 2 : 3, 1),
            > 8 and <= 12 => (4, 0.68f),

            // At this size the third row is cut, which shows that there is more.
            _ => (4, 0.75f),
        };

        var grid = ViewsRoot.Require<GridLayout>();
        (grid.MostColumns, grid.CellSize, grid.Spacing) = (columns, Tiles.Size * scale, scale < 1 ? 22 : 34);
        Scroll.Enabled = tiles.Count > 12;
        Pill.Color = Catalogue.SwatchOf(ActivityMetaGroup).Face;
        Pill.Owner.Box.Size = Pill.Owner.Box.Size with
        {
            X = Math.Clamp(TitleText!.WidthOnOneLine + PillPadding, ShortestPill, LongestPill),
        };
        foreach (var (index, tile) in tiles.Index())
            Tiles.Dress(tile, Palette.Bright[index % Palette.Bright.Count].Tint, scale);

        FitSheet();
    }

    private static SceneObject Build()
    {
        var tiles = new SceneObject("Tiles", new GridLayout(Tiles.Size) { Padding = new(0, 12), FitsContent = true });
        var window = Scroller("Scroller", tiles, out var scroll);
        scroll.Thumb?.Owner.Inactive().Parent?.Box.Offset = new(14, 0);
        var pill = TitlePill(Blank(out var title, TextStyles.Title, Color.White), Palette.Coral, width: ShortestPill);

        // 1100 wide at 1280x800, and narrow enough at 4:3 to leave room for the close button.
        var box = new Box { AnchorMin = new(0.22f, 0.5f), AnchorMax = new(0.78f, 0.5f), Size = new(382, 0), Offset = new(0, -20) };
        var root = Popups.Transient("Group", Sheet("Sheet", box, window, pill), out var popup).Shielded();
        popup.ShowOnStart = false;
        var dialog = new GroupDialog
        {
            Popup = popup,
            TitleText = title,
            Pill = pill.GetAll<Panel>()[^1],
            Scroll = scroll,
            ViewsRoot = tiles,
            ActivityMetaViewTemplate = Tiles.Activity,
            ActivityGEMetaViewTemplate = Tiles.GraphicsEditor,
            ActivityMetaGroupViewTemplate = Tiles.Group,
        };

        // The button would peep out from behind a taller sheet.
        var close = popup.Body.Add(CloseButton(dialog.Close));
        return root.With(dialog, new ShownWhile(close, () => root.Parent!.Children[^1] == root));
    }

    /// <summary>As high as its tiles need, and high enough to hide the sheets under it, with the tiles in the middle of the room.</summary>
    private void FitSheet()
    {
        var needed = Math.Min(TallestSheet, TopMargin + ViewsRoot.Box.Rect.Height + BottomMargin);
        var under = Owner.Parent!.FindAllBelow<GroupDialog>().Max(dialog => dialog.Popup.Body.Box.Size.Y);
        var height = Math.Max(needed, under);
        Popup.Body.Box.Size = Popup.Body.Box.Size with { Y = height };
        var spare = (height - needed) / 2;
        Scroll.Owner.Parent!.Stretched(left: 34, TopMargin + spare, right: 34, BottomMargin + spare);
    }
}
