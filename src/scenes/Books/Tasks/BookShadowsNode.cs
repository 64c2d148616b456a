/*
 * Builds the page's task on the object it is handed: the tray, an item for each piece, and the
 * components for the task's introduction, hints, tutorial, sounds and ending. The base record's
 * AddTo calls BuildTask, which takes parking, tray and holder from TrayAndPictures and hands back
 * the introduction and tutorial for AddTo to fill in. Piece makes an item of three siblings,
 * shadow, picture and frame, so the picture can move while its shadow stays.
 */
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.Silhouettes;

namespace Velmo.Joyloft.Screens;

/// <summary>A picture of the shadows page: itself where it belongs, and its shadow there.</summary>
internal sealed record BookShadowPiece(BookPicturePlace Place, Sprite Shadow);

/// <summary>
/// A page on which the pictures first stand on their shadows, leave for the tray or off the page, and are dragged back onto their
/// own shadows; a picture placed frees its place in the tray for the next.
/// </summary>
internal sealed record BookShadowsNode(
    string Id,
    IReadOnlyList<BookPicturePlace> Pictures,
    BookTaskPrompt Prompt,
    BookTaskArt Art,
    IReadOnlyList<BookShadowPiece> Pieces,
    IReadOnlyList<Vector2> Places,
    float PlaceSize,
    Vector2? Look = null)
    : BookTrayTaskNode(Id, Pictures, Prompt, Art, Places, PlaceSize, Look)
{
    /// <summary>
    /// The tray is drawn at 10, shadows from 30 and pictures from 50, these two plus the place's
    /// own order. Order 3 gives a shadow at 33 and a picture at 53; orders from 0 to 19 keep every
    /// shadow below every picture.
    /// </summary>
    private const int ShadowOrder = 30;
    private const int PieceOrder = 50;

    protected override (SimpleTaskIntroduction Introduction, TaskTutorialCursor? Tutorial) BuildTask(SceneObject task, SceneObject art)
    {
        // Parking is already on the task when this returns, but the tray and the holder are not:
        // they go on with the components below.
        var (parking, tray, pieces) =
            TrayAndPictures<SilhouettesTaskSelectionBarPlace>(task, new SilhouettesTaskSelectionBar(), "Pieces", Pieces.Select(Piece));

        var introduction = new SilhouettesTaskIntroduction();
        var tutorial = new SilhouettesTaskTutorial();
        task.With(
            new SilhouettesTaskConfiguration { InactiveItemsTransform = parking, FinalizationDuration = FinalizationSeconds },
            new SilhouettesTask { ShowHideGOs = [art, tray, pieces] },
            introduction,
            new SilhouettesTaskFinalization(),
            new SilhouettesTaskHints(),
            tutorial,
            new SilhouettesTaskSfx
            {
                StartDrag = new() { SoundEffect = Screens.Art.Sound("pick-up") },
                ReleaseNearCorrectPosition = new() { SoundEffect = Screens.Art.Sound("right"), ItemSilhouetteEffectGO = Effects.Sparkle },
                ReleaseNearWrongPosition = new() { SoundEffect = Screens.Art.Sound("wrong") },
            },
            tray,
            pieces);
        // AddTo sets the prompt's words and voice on the one and the hand on the other, so these
        // must be the very instances put on the task.
        return (introduction, tutorial);
    }

    private static SceneObject Piece(BookShadowPiece piece)
    {
        var place = piece.Place;
        var shadowBody = new SceneObject("Body", new SpriteRenderer(piece.Shadow) { SortingOrder = ShadowOrder + place.Order });
        shadowBody.Add(new Animator()
            .On(SilhouettesTaskItemSilhouetteAnimator.TriggerName_ShowHint, Clips.Pulse(shadowBody, 0.3f, beats: 3))
            .On(SilhouettesTaskItemSilhouetteAnimator.TriggerName_ShowError, Clips.Wobble(shadowBody, degrees: 6))
            .While(SilhouettesTaskItemSilhouetteAnimator.ParameterName_Visible, Clips.PopIn(shadowBody)));
        shadowBody.Add(new SilhouettesTaskItemSilhouetteAnimator());
        // The shadow stands at the point where its picture starts, and its collider is 0.8 of the
        // picture's size: a picture of 2 by 1 gives a zone of 1.6 by 0.8.
        var shadow = new SceneObject(
            "Shadow",
            new SilhouettesTaskItemSilhouette(),
            new BoxCollider { Size = place.Picture.Size * 0.8f, IsTrigger = true },
            shadowBody)
        { LocalPosition = new(place.At, 0), LocalScale = Facing(place) };

        // The picture's root moves and its scale object grows and shrinks; the animations move a child of both.
        var body = new SceneObject("Body", new SpriteRenderer(place.Picture) { SortingOrder = PieceOrder + place.Order });
        body.Add(new Animator()
            .On(SilhouettesTaskItemImageAnimator.TriggerName_ShowHint, Clips.Pulse(body, 0.3f, beats: 3))
            .On(SilhouettesTaskItemImageAnimator.TriggerName_Error, Clips.Wobble(body))
            .On(SilhouettesTaskItemImageAnimator.TriggerName_InTargetPlace, Clips.Bounce(body, 0.25f))
            .On(SilhouettesTaskItemImageAnimator.TriggerName_OnClick, Clips.Bounce(body, 0.25f))
            .On(SilhouettesTaskItemImageAnimator.TriggerName_Finish, Clips.Bounce(body, 0.45f)));
        body.Add(new SilhouettesTaskItemImageAnimator());
        var scale = new SceneObject("Scale", body) { LocalScale = Facing(place) };
        var image = new SceneObject("Picture", new BoxCollider { Size = place.Picture.Size, IsTrigger = true }, scale)
        {
            LocalPosition = new(place.At, 0),
        };
        // Added after construction, as it must point at the object it sits on and at the scale
        // object inside that.
        image.Add(new SilhouettesTaskItemImage { RootTransform = image, ScaleTransform = scale });
        image.Add(new SilhouettesTaskItemImageSpriteOrderInLayerController());

        // The frame measures the picture for the tray, apart from the scale that the moves change.
        var frame = new SceneObject("Frame", new SilhouettesTaskItemFrame())
        {
            LocalScale = new(place.Picture.Size.X, place.Picture.Size.Y, 1),
        };
        return new SceneObject(place.Picture.Name, new SilhouettesTaskItem(), shadow, image, frame);
    }

    /// <summary>
    /// A flipped place gives -1 across, which mirrors the picture and its shadow alike, so the two
    /// face the same way.
    /// </summary>
    private static Vector3 Facing(BookPicturePlace place) => new(place.Flip ? -1 : 1, 1, 1);
}
