using Velmo.Common;
using Velmo.Joyloft.DragAndDrop;
using PieceState = Velmo.Joyloft.JigsawPuzzles.JigsawPuzzlePiece.EState;
using TaskState = Velmo.Joyloft.Common.ActivityTasks.EActivityTaskState;
using Type = Velmo.Joyloft.JigsawPuzzles.EJigsawPuzzleEventType;

namespace Velmo.Joyloft.JigsawPuzzles;

// The opening, the finish and the reset, each a routine of the controller.
public sealed partial class JigsawPuzzleController
{
    /// <summary>The straight path of one piece as it leaves the board in the opening.</summary>
    public sealed record Section(Vector3 a, Vector3 b)
    {
        public Vector3 Lerp(float t) => a + ((b - a) * Maths.Clamp01(t));
    }

    /// <summary>The whole picture, its silhouettes, and then the pieces fly to the bar or off the board.</summary>
    public IEnumerable<Wait> InitializationAnimation()
    {
        (IsResetting, IsInitializing) = (false, true);
        JigsawPuzzleEvent.Raise(Type.PuzzleInitializationAnimationStart);
        BackgroundImageRenderer.Color = Color.White;
        foreach (var piece in Pieces)
        {
            piece.JigsawPuzzleController = this;
            (piece.Position, piece.Scale) = (piece.TargetPosition, piece.BoardScale);
            piece.State = PieceState.Inactive;
        }

        yield return Wait.Seconds(Configuration.InitializationAnimationSilhouettesAppearanceTime);
        yield return Wait.For(StartWait.TimeOrPress(Configuration.InitializationAnimationWaitDuration));
        while (uncut.Count > 0)
            yield return Wait.EndOfFrame;

        (ShowBackground, ShowSilhouettes) = (ShowBackground, ShowSilhouettes);
        var sections = new List<Section>(Pieces.Count);
        foreach (var piece in Pieces)
        {
            sections.Add(new Section(piece.TargetPosition, Configuration.GetRandomInitializationPieceTargetPosition()));
            piece.State = piece.SelectionBarPlace is null ? PieceState.Static : PieceState.MovingToSelectionPlace;
        }

        var duration = Configuration.InitializationAnimationPiecesDispersionDuration;
        var t = 0f;
        do
        {
            t += Time.Delta;
            for (var i = 0; i < Pieces.Count; i++)
            {
                if (Pieces[i].State == PieceState.Static)
                    Pieces[i].Position = sections[i].Lerp(t / duration);
            }

            yield return Wait.EndOfFrame;
        }
        while (t < duration);

        foreach (var piece in Pieces)
        {
            if (piece.SelectionBarPlace is not null)
            {
                piece.State = PieceState.MovingToSelectionPlace;
                continue;
            }

            piece.State = PieceState.Inactive;
            piece.Position = InactivePiecesRoot.Position;
        }

        IsInitializing = false;
        JigsawPuzzleEvent.Raise(Type.PuzzleInitializationAnimationFinished);
        State = TaskState.Active;
        CallBack(ref resetCallback);
    }

    /// <summary>A moment of the whole picture, then the finish is announced and the board pulses while it is celebrated.</summary>
    public IEnumerable<Wait> FinishAnimation()
    {
        JigsawPuzzleEvent.Raise(Type.PuzzleFinishAnimationStart);
        BackgroundImageRenderer.Color = Color.White;
        yield return Wait.Seconds(Configuration.FinishAnimationInitialPartDuration);

        JigsawPuzzleEvent.Raise(Type.PuzzleFinished);
        State = TaskState.Finished;
        CallBack(ref autocompleteCallback);

        var (from, peak) = (BoardObject.LocalScale, new Vector3(Configuration.FinishAnimationBackgroundTargerScaling));
        yield return Wait.For(TimedMove.Run(
            Configuration.FinishAnimationDuration - Configuration.FinishAnimationInitialPartDuration,
            share => BoardObject.LocalScale = Maths.Lerp(from, peak, Maths.Clamp01(share <= 0.5f ? 2 * share : 2 - (2 * share))),
            MoveTiming.AdvanceThenSample));
        JigsawPuzzleEvent.Raise(Type.PuzzleFinishAnimationFinished);
    }

    /// <summary>Every piece flies home as the picture fills in, and after a pause the board is built anew.</summary>
    public IEnumerable<Wait> ResetRoutine(JigsawPuzzleRunConfiguration runConfiguration)
    {
        JigsawPuzzleEvent.Raise(Type.PuzzleResetAnimationStart);
        IsResetting = true;
        foreach (var piece in Pieces)
        {
            if (piece.State != PieceState.InPlace)
                piece.State = PieceState.Static;
        }

        var tint = BackgroundImageRenderer.Color;
        yield return Wait.For(CompoundingApproach.Run(Configuration.ResetAnimationMoveToTargetPlacesDuration, f =>
        {
            BackgroundImageRenderer.Color = Color.Lerp(tint, Color.White, f);
            foreach (var piece in Pieces)
            {
                if (piece.State != PieceState.InPlace)
                    (piece.Position, piece.Scale) = (CompoundingApproach.Toward(piece.Position, piece.TargetPosition, f), CompoundingApproach.Toward(piece.Scale, piece.BoardScale, f));
            }
        }));

        JigsawPuzzleEvent.Raise(Type.PuzzleResetAnimationHideElements);
        BackgroundImageRenderer.Color = Color.White;
        yield return Wait.Seconds(Configuration.ResetAnimationHideElementsDuration);

        IsResetting = false;
        JigsawPuzzleEvent.Raise(Type.PuzzleResetAnimationFinish);
        Initialize(runConfiguration);
    }
}

/// <summary>Starts the jigsaw on the scene's first frame with the run configuration that the scene was opened with.</summary>
public sealed class JigsawPuzzleInitializer : Singleton<JigsawPuzzleInitializer>
{
    /// <summary>Unless set, the one on the initializer's own object.</summary>
    public JigsawPuzzleController PuzzleController { get => field ??= Owner.Require<JigsawPuzzleController>(); set; }

    protected override void OnFirstFrame()
    {
        if (Velmo.Navigation.SceneNavigation.Required.CurrentSceneConfiguration is JigsawPuzzleRunConfiguration configuration)
            StartRoutine(Initialize(configuration));
        else
            Log.Error("JigsawPuzzleInitializer: the jigsaw was opened without a picture to put together");
    }

    // The scene's first picture is drawn with the whole jigsaw picture on it, the bar's places are made in the next frame, and the
    // board in the one after: each is as much as one frame can carry. The end of this frame would be too soon, as the first-frame
    // hooks run before it; and while the window still shows the scene before, the first picture is yet to come.
    private IEnumerable<Wait> Initialize(JigsawPuzzleRunConfiguration configuration)
    {
        configuration.PuzzleTexture?.Upload();
        JigsawPuzzleBoard.Required.BackgroundTexture = configuration.PuzzleTexture;
        yield return Wait.Frame;
        if (View.HoldsOldPicture)
        {
            while (View.HoldsOldPicture)
                yield return Wait.Frame;
            yield return Wait.Frame;
        }

        JigsawPuzzlePieceSelectionBar.Required.BuildAhead(configuration.BoardSize);
        yield return Wait.Frame;
        PuzzleController.Initialize(configuration);
    }
}
