/*
 * Opens real games from the menu at several window sizes and measures where their parts end up.
 * Most checks turn world boxes into screen pixels through OnScreen, then compare them with the
 * window, the corner buttons and each other. The helpers read the current camera and view, so they
 * only make sense while the app that Open returned is running.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.JigsawPuzzles;
using Velmo.Joyloft.Silhouettes;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>How the sorting zones, the silhouettes' bar and the jigsaw take the room that a narrow, a usual and a wide window give them.</summary>
public sealed class DragLayoutTests
{
    private static readonly string[] CornerButtons = ["Hud/Back", "More", "Hint"];

    /// <summary>
    /// Every id is paired with every size, which gives 3 x 3 = 9 cases.
    /// </summary>
    public static TheoryData<string, int, int> Sortings => [..
        from id in new[] { "sorting-animal-homes", "sorting-fruit-and-veg", "sorting-colours" }
        from size in new[] { (1024, 768), (1280, 800), (1920, 1080) }
        select (id, size.Item1, size.Item2)];

    /// <summary>
    /// Three pictures at the narrowest and the widest size give 6 cases.
    /// </summary>
    public static TheoryData<string, int, int> Pictures => [..
        from id in new[] { "silhouettes-farm", "silhouettes-sea", "silhouettes-garden" }
        from size in new[] { (1024, 768), (1920, 1080) }
        select (id, size.Item1, size.Item2)];

    [Theory]
    [MemberData(nameof(Sortings))]
    public void Sorting_zones_fill_the_width_apart_from_each_other_and_clear_of_the_tray_and_the_buttons(string id, int width, int height)
    {
        using var app = Open(id, width, height);
        var scene = app.Find<SortingScene>();
        // The cards are what a child sees, in screen pixels; the zones below are the colliders
        // that catch an item, in world units. The two lists must not be compared with each other.
        var cards = scene.TargetZones.ConvertAll(zone => OnScreen(Card(app, zone)));
        var zones = scene.TargetZones.ConvertAll(zone => zone.Owner.Require<BoxCollider>().Bounds);
        var itemWidth = scene.Items[0].Owner.Require<BoxCollider>().Bounds.Width;

        Assert.All(cards, card => Assert.True(InView(card), $"{card} is not all in view"));
        Assert.All(cards, card => AssertClearOfButtons(app, card));
        // The zones must be listed from left to right, as each gap is measured from the right edge
        // of the one before. Overlapping zones give a negative gap and fail too. The first item's
        // width stands for that of them all.
        for (var i = 1; i < zones.Count; i++)
            Assert.True(zones[i].X - zones[i - 1].Right > itemWidth, "an item between two zones could touch both");

        Assert.All(scene.ActiveItems, item => Assert.DoesNotContain(zones, zone => zone.Overlaps(item.Owner.Require<BoxCollider>().Bounds)));
        // The share runs from the first card's left edge to the last card's right edge, gaps
        // included. Three zones must reach over 90% of the width, and any other number over 80%.
        var share = (cards[^1].Right - cards[0].X) / View.Width;
        Assert.True(share > (scene.TargetZones.Count == 3 ? 0.9f : 0.8f), $"the zones take only {share:P0} of the width");
    }

    [Fact]
    public void A_game_laid_out_wide_stays_in_sight_when_the_window_narrows()
    {
        using var app = Open("sorting-animal-homes", 1920, 1080);
        var scene = app.Find<SortingScene>();
        // The step lets a frame run after the resize before anything is measured.
        app.Resize(1024, 768).Step();

        Assert.All(scene.TargetZones, zone => Assert.True(InView(OnScreen(Card(app, zone))), $"{zone.Owner} is cut off"));
        Assert.All(scene.ActiveItems, item => Assert.True(InView(OnScreen(item.Owner.Require<BoxCollider>().Bounds))));
        app.Resize(1920, 1080).Step();
        // Going back to the wide window must also bring back its camera size, so that a narrowing
        // leaves nothing behind.
        Assert.Equal(4, Camera.Required.OrthographicSize);
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_silhouettes_bar_stands_at_the_right_edge_and_the_picture_fills_the_rest(string id, int width, int height)
    {
        using var app = Open(id, width, height);
        var scene = app.Find<SilhouettesScene>();
        var bar = OnScreen(Drawn(scene.SelectionBar.Owner.Require<SpriteRenderer>()));
        var shadows = scene.Items.ConvertAll(item => OnScreen(Drawn(item.ItemSilhouette.Owner.FindBelow<SpriteRenderer>()!)));

        // The gap at the right may be up to 3% of the width, about 30 pixels of 1024.
        Assert.True(InView(bar) && View.Width - bar.Right < 0.03f * View.Width, $"the bar at {bar} is not at the right edge");
        AssertClearOfButtons(app, bar);
        Assert.All(shadows, shadow => Assert.True(InView(shadow) && shadow.Right < bar.X, $"{shadow} is not in view left of the bar"));
        // What counts as the picture is every sprite below the scene except those of the bar and
        // those at or under an item's image, since the images may wait in the bar and would
        // stretch the spread.
        var things = scene.Owner.FindAllBelow<SpriteRenderer>()
            .Where(sprite => !sprite.Owner.IsUnder(scene.SelectionBar.Owner) && sprite.Owner.FindAbove<SceneItemImage>() is null)
            .Select(sprite => OnScreen(Drawn(sprite)))
            .ToList();
        // The spread is measured against bar.X, the room between the window's left edge and the
        // bar, and not against the whole width.
        var spread = (things.Max(thing => thing.Right) - things.Min(thing => thing.X)) / bar.X;
        Assert.True(spread > 0.85f, $"the picture takes only {spread:P0} of the room left of the bar");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_jigsaw_tray_stands_at_the_right_edge_with_the_board_beside_it_and_pieces_fly_in_from_off_screen(int width, int height)
    {
        using var app = Open("jigsaw-meadow", width, height);
        var controller = app.Find<JigsawPuzzleController>();
        var (tray, board) = (OnScreen(Drawn(app.Find<SpriteRenderer>("Tray"))), OnScreen(Drawn(app.Find<SpriteRenderer>("Board/Frame"))));

        Assert.True(InView(tray) && View.Width - tray.Right < 0.03f * View.Width, $"the tray at {tray} is not at the right edge");
        Assert.True(InView(board) && board.Right < tray.X, $"the board at {board} is not in view left of the tray at {tray}");
        AssertClearOfButtons(app, tray);
        AssertClearOfButtons(app, board);
        Assert.True(board.Height > 0.7f * View.Height, $"the board takes only {board.Height / View.Height:P0} of the height");
        // The board must be centred only in the wider windows: 1280 x 800 has an aspect of 1.6 and
        // 1920 x 1080 about 1.78, while 1024 x 768 has 1.33 and is left out.
        if (View.Aspect > 1.5f)
            Assert.InRange(board.Center.X / View.Width, 0.48f, 0.52f);

        // Beyond the right edge by more than half the largest piece, which is a cell of the board with its border round it.
        var reach = controller.Pieces.Max(piece => piece.BoardScale.X) * 0.75f;
        var configuration = controller.Configuration;
        // The root of the inactive pieces and both targets of the opening animation have to be out
        // of sight, as a piece can be seen at any of them.
        Vector3[] starts = [controller.InactivePiecesRoot.Position, configuration.InitializationAnimationPieceTargetPos1!.Position,
            configuration.InitializationAnimationPieceTargetPos2!.Position];
        // A start less the reach is the left edge of the largest piece there, so the whole piece
        // is past the visible area and not just its middle.
        Assert.All(starts, start => Assert.True(start.X - reach > Camera.Required.VisibleArea.Right, $"{start} can be seen"));
    }

    /// <summary>
    /// Resizes before the game is opened, so that its first layout is already made for that window,
    /// then taps near the window's edge and waits 1.5 seconds before anything is measured. The
    /// caller disposes the app.
    /// </summary>
    private static TestApp Open(string id, int width, int height)
    {
        var app = TestApp.Start(Scenes.AppMainMenu).Resize(width, height);
        return app.OpenFromMenu(id).Tap(new Vector2(View.Width / 2, 20)).Wait(1.5);
    }

    /// <summary>The card with the disc of its sign, which stands out above it.</summary>
    private static Rect Card(TestApp app, TargetZone zone)
    {
        var face = app.Find<ShapeRenderer>($"{zone.Owner.Name}/Face");
        // The face's size is scaled to world units before the sign's box is joined to it.
        return Rect.Around(face.Owner.Position.XY, face.Size * face.Owner.WorldScale.XY)
            .Union(Drawn(app.Find<SpriteRenderer>($"{zone.Owner.Name}/Sign")));
    }

    /// <summary>The box that a sprite is drawn in, which its picture may not fill.</summary>
    private static Rect Drawn(SpriteRenderer sprite) =>
        Rect.Around(sprite.Owner.Position.XY, (sprite.FitInto ?? sprite.Sprite!.Size) * sprite.Owner.WorldScale.XY);

    /// <summary>
    /// Maps two opposite corners from world units to pixels with the camera as it is now, so a box
    /// taken before a resize has to be mapped again after it.
    /// </summary>
    private static Rect OnScreen(Rect world) =>
        Rect.Between(Camera.Required.WorldToScreen(world.Min), Camera.Required.WorldToScreen(world.Max));

    /// <summary>
    /// A box that just touches the window's edge still counts as in view.
    /// </summary>
    private static bool InView(Rect rect) => rect.X >= 0 && rect.Y >= 0 && rect.Right <= View.Width && rect.Top <= View.Height;

    /// <summary>
    /// Expects a box in screen pixels, as OnScreen gives it, because the buttons' boxes are in
    /// pixels as well.
    /// </summary>
    private static void AssertClearOfButtons(TestApp app, Rect rect)
    {
        foreach (var name in CornerButtons)
        {
            var button = app.Find<Box>(name).ScreenRect;
            Assert.False(button.Overlaps(rect), $"{rect} overlaps {name} at {button}");
        }
    }
}
