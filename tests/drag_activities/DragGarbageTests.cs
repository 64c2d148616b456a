using Velmo.Joyloft.JigsawPuzzles;
using Velmo.Joyloft.Puzzles;
using Velmo.Joyloft.Silhouettes;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class DragGarbageTests
{
    // A lap takes a held picture over the middle of the screen, across the zones, shadows and places that it may be dropped on.
    private const int LapFrames = 90;

    [Theory]
    [InlineData("sorting-animal-homes")]
    [InlineData("silhouettes-farm")]
    [InlineData("jigsaw-meadow")]
    [InlineData("puzzle-house")]
    public void A_picture_carried_round_and_round_allocates_nothing_after_its_first_lap(string id)
    {
        using var app = Dealt(id);
        app.Down(Dragging.ScreenPoint(Resting(app).First()));
        var frame = 0;
        Lap();

        // Every lap enters and leaves the same things, and the first has made whatever they need.
        Assert.Equal(0, Garbage.Of(Lap));
        app.Up(Input.Pointer.Position);

        void Lap()
        {
            var centre = View.Size * new Vector2(0.45f, 0.5f);
            for (var end = frame + LapFrames; frame < end; frame++)
            {
                var turn = frame / (float)LapFrames * MathF.Tau;
                app.MoveTo(centre + (new Vector2(MathF.Cos(turn) * 0.3f, MathF.Sin(turn) * 0.22f) * View.Size));
            }
        }
    }

    // A picture taken from the tray, carried over the middle of the screen and let go over nothing, so that it flies back to its
    // place; the first time makes whatever the game keeps for the next one.
    [Theory]
    [InlineData("sorting-animal-homes")]
    [InlineData("silhouettes-farm")]
    [InlineData("jigsaw-meadow")]
    [InlineData("puzzle-house")]
    public void A_picture_picked_up_carried_and_let_go_over_nothing_allocates_nothing_the_second_time(string id)
    {
        using var app = Dealt(id);
        var start = Dragging.ScreenPoint(Resting(app).First());
        PickUpAndLetGo();

        Assert.Equal(0, Garbage.Of(PickUpAndLetGo));

        void PickUpAndLetGo()
        {
            app.Down(start);
            for (var frame = 1; frame <= 10; frame++)
                app.MoveTo(Vector2.Lerp(start, new Vector2(640, 40), frame / 10f));
            app.Up(new Vector2(640, 40)).Wait(1.5);
        }
    }

    private static IEnumerable<Vector3> Resting(TestApp app) => app.FindAll<Item>()
        .Where(item => item.State == EItemState.InSelectionBar)
        .Select(item => item.Position)
        .Concat(app.FindAll<SceneItem>().Where(item => item.State == ESceneItemState.InSelectionBar).Select(item => item.ItemImage.Position))
        .Concat(app.FindAll<JigsawPuzzlePiece>().Where(piece => piece.State == JigsawPuzzlePiece.EState.InSelectionPlace).Select(piece => piece.Position))
        .Concat((app.FindAll<PuzzleController>().FirstOrDefault()?.Pieces ?? [])
            .Where(piece => piece.State == PuzzlePiece.EState.InOriginalPlace)
            .Select(piece => Dragging.Grip(piece)));

    /// <summary>The game opened, drawn every frame, with its pictures dealt after a tap on the sky.</summary>
    private static TestApp Dealt(string id)
    {
        var app = TestApp.Open(id);
        app.DrawsEveryFrame = true;
        app.Tap(new Vector2(640, 120)).Wait(4);
        return app;
    }
}
