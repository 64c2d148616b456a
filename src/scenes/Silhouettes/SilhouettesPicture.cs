using System.Text.Json.Serialization;
using Velmo.Joyloft.Silhouettes;

namespace Velmo.Joyloft.Screens;

/// <summary>A thing of a silhouettes picture: where it lies, in world units from the picture's middle, and how large it is.</summary>
internal sealed record SilhouettesThing(Sprite Picture, Vector2 At, float Size);

/// <summary>A piece to place: its picture, and the shadow of it that marks its place.</summary>
internal sealed record SilhouettesPiece(Sprite Picture, Sprite Shadow, Vector2 At, float Size);

/// <summary>
/// A silhouettes picture as its bundle tells it: a backdrop, scenery that is only drawn, the pieces to place, and a column of places
/// at the right of the view, which may close up once nothing waits for a place. The picture spreads across the rest of the width
/// that the game opens in: its things keep their sizes and heights, and move apart or together.
/// </summary>
internal sealed record SilhouettesPicture(
    Sprite Backdrop, IReadOnlyList<SilhouettesThing> Scenery, IReadOnlyList<SilhouettesPiece> Pieces, Sprite Tray, Sprite Slot, int Places,
    bool Gravity) : ITemplate
{
    /// <summary>The top left corner of the picture as it is drawn, 8.8 units wide, from which its things are placed.</summary>
    public static readonly Vector2 PictureCorner = new(-5.3f, 3.5f);

    /// <summary>In pixels of 100 to a world unit, as in the content.</summary>
    public static readonly Vector2 PictureSize = new(880, 700);

    public const float PlacePitch = 1.4f;

    private const float Height = 7;

    /// <summary>What the camera sees of the world's height.</summary>
    private const float ViewHeight = 8;
    private const float PlaceSide = 1.2f;
    private const int PictureOrder = 5;
    private const float ShadowOpacity = 0.5f;

    // Across the view: the bar's half width with its shadow, its margin from the right, and the margins of the picture.
    private const float BarHalfWidth = 0.85f;
    private const float BarMargin = 0.15f;
    private const float PictureMargin = 0.1f;

    /// <summary>Right of the screen at any width, so that a parked piece flies in from beside the bar.</summary>
    private static readonly Vector3 Parking = new(10, 0, 0);

    /// <summary>What a picture is laid out for and fitted into: the height of its room, and the whole width of the view.</summary>
    public static Vector2 Room => new(ViewHeight * View.Aspect, Height);

    private static float BarX => (Room.X / 2) - BarMargin - BarHalfWidth;

    /// <summary>How far apart the picture's things are moved across, to fill the room left of the bar.</summary>
    private static float Stretch => (BarX - BarHalfWidth - (2 * PictureMargin) + (Room.X / 2)) / (PictureSize.X / 100);

    private static float Middle => (BarX - BarHalfWidth - (Room.X / 2)) / 2;

    [JsonIgnore]
    public string Name => "Picture";

    public SceneObject Build()
    {
        var room = Room;
        var (frame, parking) = (new SceneObject("Frame") { LocalScale = new(room.X, room.Y, 1) }, new SceneObject("Parking") { LocalPosition = Parking });
        var configuration = new SilhouettesSceneConfig
        {
            InactiveItemsTransform = parking,
            SelectionBarWithGravity = Gravity,
            InitializationWaitForUserInputDuration = 2.5f,
            InitializationDuration = 0.6f,
            FinalizationInitializationDuration = 0.8f,
            FinalizationDuration = SilhouettesScreen.CelebrationSeconds,
            ImageMoveToSelectionBarDuration = 0.45f,
        };

        var picture = new SceneObject(
            Name, new Backdrop(Backdrop), new SilhouettesScene { FrameTransform = frame }, configuration, frame, parking, Bar());
        foreach (var thing in Scenery)
            picture.Add(new SceneObject(thing.Picture.Name, new SpriteRenderer(thing.Picture) { FitInto = new(thing.Size) }) { LocalPosition = At(thing.At) });
        foreach (var piece in Pieces)
            picture.Add(Piece(piece));

        return picture;
    }

    private static Vector3 At(Vector2 at) => new(Middle + ((at.X - PictureCorner.X - (PictureSize.X / 200)) * Stretch), at.Y, 0);

    private static SceneObject Piece(SilhouettesPiece piece)
    {
        var hop = new SceneObject("Hop", new SpriteRenderer(piece.Picture) { FitInto = new(piece.Size), SortingOrder = PictureOrder });
        var image = new SceneObject(
            "Image",
            new SceneItemImage(),
            new BoxCollider { IsTrigger = true, Size = new(piece.Size * 0.8f) },
            new Animator()
                .On(SceneItemImageAnimator.TriggerName_StartDragging, Clips.Pulse(hop, by: 0.12f, beats: 1))
                .On(SceneItemImageAnimator.TriggerName_ShowHint, Clips.Pulse(hop, by: 0.22f))
                .On(SceneItemImageAnimator.TriggerName_Error, Clips.Wobble(hop, degrees: 9))
                .On(SceneItemImageAnimator.TriggerName_InTargetPlace, Clips.Bounce(hop, height: 0.3f))
                .On(SceneItemImageAnimator.TriggerName_OnClick, Clips.Bounce(hop, height: 0.3f))
                .On(SceneItemImageAnimator.TriggerName_Finish, Clips.Bounce(hop, height: 0.4f)),
            new SceneItemImageAnimator(),
            new SceneItemImageSpriteOrderInLayerController(),
            hop)
        {
            LocalPosition = At(piece.At),
        };

        var look = new SceneObject(
            "Look", new SpriteRenderer(piece.Shadow) { FitInto = new(piece.Size), SortingOrder = 1, Color = Color.White.WithAlpha(ShadowOpacity) });
        var shadow = new SceneObject(
            "Shadow",
            new SceneItemSilhouette(),
            new BoxCollider { IsTrigger = true, Size = new(piece.Size * 0.8f) },
            new Animator()
                .While(SceneItemSilhouetteAnimator.ParameterName_Visible, Clips.Fade(look, seconds: 0.25f), initially: true)
                .On(SceneItemSilhouetteAnimator.TriggerName_ShowHint, Clips.Pulse(look, by: 0.12f))
                .On(SceneItemSilhouetteAnimator.TriggerName_ShowError, Clips.Wobble(look, degrees: 5)),
            new SceneItemSilhouetteAnimator(),
            look)
        {
            LocalPosition = At(piece.At),
        };

        var size = new SceneObject("Size", new SceneItemFrame()) { LocalPosition = At(piece.At), LocalScale = new(piece.Size, piece.Size, 1) };
        return new SceneObject(piece.Picture.Name, new SceneItem(), size, shadow, image);
    }

    private SceneObject Bar()
    {
        var bar = new SceneObject("Bar", new SelectionBar(), new SpriteRenderer(Tray) { SortingOrder = -3 }) { LocalPosition = new(BarX, 0, 0) };
        for (var i = 0; i < Places; i++)
        {
            var at = new Vector3(0, ((Places - 1) / 2f - i) * PlacePitch, 0);
            var scale = new Vector3(PlaceSide, PlaceSide, 1);
            bar.Add(new SceneObject($"Slot {i + 1}", new SpriteRenderer(Slot) { SortingOrder = -2 }) { LocalPosition = at, LocalScale = scale });
            bar.Add(new SceneObject($"Place {i + 1}", new SelectionBarPlace()) { LocalPosition = at, LocalScale = scale });
        }

        return bar;
    }
}
