/*
 * Turns the main menu's ring of categories by drags and taps and checks where it comes to rest.
 * The ring has six tiles, c0 to c5, and its Position counts in tiles and wraps from 6 to 0. Each
 * test case gets a fresh app that has already arrived at the menu.
 */
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Tests.Screens;

public sealed class CarouselTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 400);

    private readonly TestApp app = SampleShell.Start().Arrive(Scenes.AppMainMenu);

    private CategoryHorizontalListView Ring => app.Find<CategoryHorizontalListView>();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// A whole tile is 640 of travel. A drag of 128 is 0.2 of a tile and falls back, while 140 is
    /// about 0.22 and turns to the next; to the right that is tile 5, across the seam.
    /// </summary>
    [Theory]
    [InlineData(-20, 0, true)]
    [InlineData(-40, 0, false)]
    [InlineData(-128, 0, false)]
    [InlineData(-140, 1, false)]
    [InlineData(140, 5, false)]
    [InlineData(-600, 1, false)]
    public void A_wobbly_tap_opens_the_middle_tile_but_a_swipe_only_turns_the_ring(float travel, int middle, bool opens)
    {
        app.Drag(Middle, Middle + new Vector2(travel, 0)).WaitUntil(() => Ring.IsAtRest);

        Assert.Equal((middle, opens), (Ring.MainItemIndex, app.Has("Group")));
        Assert.Equal(Middle, app.PointOf($"c{middle}"));
    }

    [Fact]
    public void Taps_on_a_neighbour_and_on_a_far_tile_take_the_shorter_way_across_the_seam()
    {
        app.Tap("c5").Step(3);
        Assert.InRange(Ring.Position, 5.1f, 5.9f);

        Ring.Position = 5.8f;
        Ring.OnItemClick(Ring.Items[4]);
        app.Step(3);
        // From 5.8 down to 4 is 1.8 tiles, against 4.2 the other way round.
        Assert.InRange(Ring.Position, 4.1f, 5.7f);
        Assert.Equal(4, app.WaitUntil(() => Ring.IsAtRest).Find<CategoryHorizontalListView>().Position);
    }

    [Fact]
    public void A_second_finger_neither_takes_over_a_drag_nor_ends_it()
    {
        app.Down(Middle, finger: 1).Tap(new Vector2(1200, 100), finger: 2).MoveTo(Middle - new Vector2(160, 0), finger: 1);

        // Only the first finger's travel counts: 160 / 640 = 0.25.
        Assert.Equal(0.25f, Ring.Position, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void At_rest_three_whole_tiles_show_and_nothing_is_drawn(int width, int height)
    {
        // This draw uses up the change made by the resize, so that the last check sees only what
        // the resting ring does.
        app.Tap("c1").Wait(1.5).Resize(width, height).DrawIfChanged();

        var screen = new Rect(Vector2.Zero, View.Size);
        var seen = Ring.Items.Select(item => item.Owner.Box.ScreenRect).Where(screen.Overlaps).ToList();
        Assert.Equal(3, seen.Count);
        // A tile overlaps itself, so a count of 1 means that it touches no other.
        Assert.All(seen, tile => Assert.True(screen.Contains(tile.Min) && screen.Contains(tile.Max) && seen.Count(tile.Overlaps) == 1));
        Assert.False(app.Wait(1).DrawIfChanged());
    }
}
