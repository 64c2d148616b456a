using PieceState = Velmo.Joyloft.JigsawPuzzles.JigsawPuzzlePiece.EState;

namespace Velmo.Joyloft.JigsawPuzzles;

// Building a board: the bar, a piece and a silhouette for each cell, and the pieces' order.
public sealed partial class JigsawPuzzleController
{
    /// <summary>Builds the bar, the pieces and their silhouettes. False, and logged, when the board cannot be cut.</summary>
    public bool CreateBoard(JigsawPuzzleRunConfiguration configuration)
    {
        BoardObject.LocalScale = Vector3.One;
        var bar = JigsawPuzzlePieceSelectionBar.Required;
        ClearPiecesAndSilhouettes();
        var (picture, size) = (configuration.PuzzleTexture, configuration.BoardSize);
        var provider = JigsawPuzzlePieceInfoProviders.Required.GetProvider(configuration);
        if ((JigsawPuzzleBoards.ProblemWith(picture, size, provider) ?? bar.ProblemWith(size)) is { } problem)
        {
            Log.Error($"JigsawPuzzleController: the jigsaw {picture?.Name ?? "without a picture"} cannot be built at {size}, as {problem}");
            bar.Clear();
            JigsawPuzzleBoard.Required.BackgroundTexture = null;
            return false;
        }

        bar.BuildUnlessAhead(size);
        picture!.Upload();
        JigsawPuzzleBoard.Required.BackgroundTexture = picture;
        for (var x = 0; x < size.Columns; x++)
        {
            for (var y = 0; y < size.Rows; y++)
                Pieces.Add(CreatePiece(provider!.GetPieceInfo(x, y), bar));
        }

        ShufflePieces();
        for (var g = 0; g < Pieces.Count && g < bar.PlaceCount; g++)
            (bar.Places[g].Piece, Pieces[g].SelectionBarPlace) = (Pieces[g], bar.Places[g]);
        foreach (var piece in Pieces)
        {
            piece.MakeEvents(Pieces);
            piece.State = PieceState.Static;
        }

        ShowSilhouettes = configuration.ShowSilhouettesOfPieces;
        ShowBackground = configuration.ShowPuzzleBackground;
        return true;
    }

    /// <summary>Each piece goes in before one of those already taken, chosen at random; then each place swaps with a random one.</summary>
    public void ShufflePieces()
    {
        var copy = Pieces.ToList();
        Pieces.Clear();
        for (var i = 0; i < copy.Count; i++)
            Pieces.Insert(Chance.Range(0, i), copy[i]);
        for (var i = 0; i < Pieces.Count; i++)
        {
            var r = Chance.Range(0, Pieces.Count);
            (Pieces[i], Pieces[r]) = (Pieces[r], Pieces[i]);
        }
    }

    /// <summary>Takes every piece and silhouette away, with the pictures that were cut for them.</summary>
    public void ClearPiecesAndSilhouettes()
    {
        foreach (var piece in Pieces)
        {
            piece.SelectionBarPlace?.Piece = null;
            piece.BoardSilhouette?.Owner.Destroy();
            piece.Owner.Destroy();
        }

        Pieces.Clear();
        uncut.Clear();

        // Nothing else holds them, and a board of 4x4 has 32.
        foreach (var texture in made)
            texture.Dispose();
        made.Clear();
    }

    /// <summary>
    /// Cuts the pieces' pictures on other cores, silhouettes first, while the opening shows the whole picture; the opening waits for the
    /// last one before the pieces appear. The main thread only sends each picture to the GPU as it comes, a few in a frame, as the frame
    /// in which every piece appears at once could not carry all of them. What the flight's first frame would otherwise do besides, each
    /// takes a frame of its own once the silhouettes are in, when nothing on the screen moves until the pieces fly.
    /// </summary>
    private IEnumerable<Wait> CutPictures(Texture picture)
    {
        var quiet = Time.Now + Configuration.InitializationAnimationSilhouettesAppearanceTime;

        // The frame that built the board has done enough; its end would be too soon.
        yield return Wait.Frame;
        var (creator, size) = (JigsawPuzzlesPiecesTexturesCreator.Required, BoardSize);

        var (next, running) = (0, new List<(JigsawPuzzlePiece Piece, bool IsSilhouette, BackgroundJob<Texture> Job)>(CutsAtOnce));
        while (next < 2 * uncut.Count || running.Count > 0)
        {
            for (; running.Count < CutsAtOnce && next < 2 * uncut.Count; next++)
            {
                var ((piece, info), isSilhouette) = (uncut[next % uncut.Count], next < uncut.Count);
                running.Add((piece, isSilhouette, new BackgroundJob<Texture>(isSilhouette
                    ? () => creator.CreateImagePieceTexture(info, size)
                    : () => creator.CreatePuzzlePieceTexture(picture, info, size))));
            }

            yield return Wait.EndOfFrame;
            for (var i = running.Count - 1; i >= 0; i--)
            {
                var (piece, isSilhouette, job) = running[i];
                if (!job.IsDone)
                    continue;

                running.RemoveAt(i);
                if (isSilhouette)
                    piece.BoardSilhouetteTexture = Made(job.Result);
                else
                    piece.PuzzlePieceTexture = Made(job.Result);
            }
        }

        creator.ForgetReadPictures();
        while (Time.Now < quiet)
            yield return Wait.Frame;

        // The cutting's garbage, a full collection.
        Heaps.GiveBackGarbage();
        yield return Wait.Frame;

        // The faint picture, which the flight shows first, and a piece as it lands in the bar, larger than on the board.
        if (ShowBackground)
            BackgroundImageRenderer.Rehearse(Configuration.BackgroundTintColor);
        if (Pieces is [var first, ..] && first.Scale is { X: > 0, Y: > 0 } onBoard)
            first.PieceRenderer.Rehearse(first.ShaderTintColor, first.SelectionBarScale.XY / onBoard.XY);
        uncut.Clear();
    }

    private JigsawPuzzlePiece CreatePiece(JigsawPuzzlePieceInfo info, JigsawPuzzlePieceSelectionBar bar)
    {
        var resources = JigsawPuzzleResources.Required;
        var board = JigsawPuzzleBoard.Required;
        var piece = resources.PieceTemplate.Spawn(PiecesRoot, position: InactivePiecesRoot.Position).RequireBelow<JigsawPuzzlePiece>();
        var silhouette = resources.PieceSilhouetteTemplate.Spawn(PiecesSilhouettesRoot).RequireBelow<JigsawPuzzlePieceBoardSilhouette>();
        piece.BoardSilhouette = silhouette;

        piece.PuzzlePieceMaskTexture = info.PieceMask;
        uncut.Add((piece, info));

        var (centre, size, rect) = (BoardBackgroundRoot.Position, board.Size, info.ImageRect);
        silhouette.Position = new(
            centre.X - (size.X / 2) + (size.X * info.TargetPosition.X), centre.Y - (size.Y / 2) + (size.Y * info.TargetPosition.Y), centre.Z - 0.5f);
        silhouette.Owner.LocalScale = new(board.Scale.X * (rect.Z - rect.X), board.Scale.Y * (rect.W - rect.Y), 1);

        piece.SelectionBarScale = new(bar.PlaceSize.X, bar.PlaceSize.Y, 0);
        piece.BoardScale = silhouette.Owner.LocalScale;
        piece.TargetPosition = silhouette.Position;
        return piece;
    }

    private Texture Made(Texture texture)
    {
        texture.Upload();
        made.Add(texture);
        return texture;
    }
}
