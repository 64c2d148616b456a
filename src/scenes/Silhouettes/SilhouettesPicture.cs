using System.Text.Json.Serialization;
using Velmo.Joyloft.Silhouettes;

namespace Velmo.Joyloft.Screens;

/// <summary>A thing of a silhouettes picture: where it lies, in world units from the picture's middle, and how large it is.</summary>
internal sealed record SilhouettesThing(Sprite Picture, Vector2 At, float Size);

/// <summary>A piece to place: its picture, and the shadow of it that marks its place.</summary>
internal sealed record SilhouettesPiece(Sprite Picture, Sprite Shadow, Vector2 At, float Size);

/// <summary>
/// A silhouettes picture as its bundle tells it: a backdrop, scenery that is only drawn, the pieces to place, and a column of places
/// beside the picture, which may close up once nothing waits for a place.
/// </summary>
internal sealed record SilhouettesPicture(
    Sprite Backdrop, IReadOnlyList<SilhouettesThing> Scenery, IReadOnlyList<SilhouettesPiece> Pieces, Sprite Tray, Sprite Slot, int Places,
    bool Gravity) : ITemplate
{
    /// <summary>The picture and its bar, which the scene fits into its own room.</summary>
    public static readonly Vector2 Size = new(10.6f, 7);

    /// <summary>The top left corner of the picture's part, left of the bar, from which its things are placed.</summary>
    public static readonly Vector2 PictureCorner = new(-5.3f, 3.5f);

    /// <summary>In pixels of 100 to a world unit, as in the content.</summary>
    public static readonly Vector2 PictureSize = new(880, 700);

    public const float PlacePitch = 1.4f;

    private const float PlaceSide = 1.2f;
    private const int PictureOrder = 5;
    private const float ShadowOpacity = 0.5f;
    private static readonly Vector3 BarCentre = new(4.55f, 0, 0);

    /// <summary>Right of the screen at any width, so that a parked piece flies in from beside the bar.</summary>
    private static readonly Vector3 Parking = new(10, 0, 0);

    [JsonIgnore]
    public string Name => "Picture";

    public SceneObject Build()
    {
        var (frame, parking) = (new SceneObject("Frame") { LocalScale = new(Size.X, Size.Y, 1) }, new SceneObject("Parking") { LocalPosition = Parking });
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

    private static Vector3 At(Vector2 at) => new(at.X, at.Y, 0);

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
        var bar = new SceneObject("Bar", new SelectionBar(), new SpriteRenderer(Tray) { SortingOrder = -3 }) { LocalPosition = BarCentre };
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
