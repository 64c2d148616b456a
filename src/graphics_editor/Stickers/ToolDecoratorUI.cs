using Velmo.UI;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>
/// The sticker tool: puts stickers on the picture and takes them off. Its texture coordinates run across the 4:3 picture.
/// </summary>
public sealed partial class ToolDecoratorUI : GEToolUIBase
{
    private int nextSortingOrder;

    public required SceneObject DecorationsRoot { get; set; }

    /// <summary>The canvas's quad, whose scale is its size.</summary>
    public required SceneObject DrawCanvas { get; set; }

    /// <summary>For stickers that are one picture; it carries a <see cref="GEDecorationViewSprite"/>.</summary>
    public required ITemplate DecorationTemplate { get; set; }

    /// <summary>Shown while a sticker is held.</summary>
    public required SceneObject BinObject { get; init; }

    public float InitialScaleMultiplier { get; set; } = 1;

    /// <summary>The sticker that is held.</summary>
    public GEDecorationView? SelectedDecorationView { get => field.Alive(); private set; }

    private Rect CanvasArea => Rect.Around(DrawCanvas.Position.XY, DrawCanvas.LocalScale.XY);

    public int NextSortingOrder() => nextSortingOrder += GEDecorations.Required.DecorationSpriteSortingOrderStep;

    public Vector3 ScreenPointToWorldPosition(Vector2 point) => Camera.Required.ScreenToWorld(point).WithZ(0);

    public Vector3 TexCoordToWorldPosition(Vector2 texCoord) =>
        (CanvasArea.Min + (CanvasArea.Size * texCoord)).WithZ(DrawCanvas.Position.Z);

    public Vector2 WorldPositionToTexCoord(Vector3 position) => GraphicsUtils.ToRectCoordinates(position.XY, CanvasArea);

    public List<GEDecorationView> GetDecorations() => DecorationsRoot.FindAllBelow<GEDecorationView>();

    /// <summary>Places a sticker on top of the others.</summary>
    public GEDecorationView? InstantiateDecoration(GEDecoration? decoration, Vector2 texCoord, float scale, float rotation)
    {
        if (decoration is null)
        {
            Log.Warning("Decoration==NULL");
            return null;
        }

        var template = decoration is { Type: GEDecoration.EType.Template, Template: { } own } ? own : DecorationTemplate;
        var view = template.Spawn(DecorationsRoot, TexCoordToWorldPosition(texCoord)).Require<GEDecorationView>();
        view.Owner.Name = decoration.Id;
        view.Decoration = decoration;
        view.InitialScale = InitialScaleMultiplier * decoration.InitialScale;
        (view.Scale, view.Rotation, view.SortingOrder) = (scale, rotation, NextSortingOrder());
        view.OnDecorationCreate();
        return view;
    }

    /// <summary>Places a sticker as near to the point as the canvas allows, already held.</summary>
    public GEDecorationView? CreateDecoration(GEDecoration? decoration, Vector2 screenPoint)
    {
        var texCoord = Vector2.Clamp(WorldPositionToTexCoord(ScreenPointToWorldPosition(screenPoint)), Vector2.Zero, Vector2.One);
        if (InstantiateDecoration(decoration, texCoord, scale: 1, rotation: 0) is not { } view)
            return null;

        Hold(view);
        view.OnDecorationDragStart();
        return view;
    }

    public void RemoveDecoration(GEDecorationView view)
    {
        view.OnDecorationDelete();
        view.Owner.Destroy();
    }

    public void RemoveAllDecorations() => DecorationsRoot.DestroyChildren();
}
