using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.JigsawPuzzles;
using PieceState = Velmo.Joyloft.JigsawPuzzles.JigsawPuzzlePiece.EState;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>The real jigsaws of the catalogue, played with the mouse.</summary>
public sealed class JigsawPlayTests
{
    [Fact]
    public void Look()
    {
        using var app = TestApp.Open("jigsaw-meadow");
        app.Screenshot("/tmp/jig/open.png");
        app.Wait(4);
        app.Screenshot("/tmp/jig/dealt.png");
        var controller = app.Find<JigsawPuzzleController>();
        Assert.Equal(EActivityTaskState.Active, controller.State);
        var piece = controller.Pieces.First(p => p.State == PieceState.InSelectionPlace);
        Dragging.DragFromTo(app, piece.Position, piece.TargetPosition).Wait(0.6);
        app.Screenshot("/tmp/jig/placed.png");
        Assert.Equal(PieceState.InPlace, piece.State);
    }
}
