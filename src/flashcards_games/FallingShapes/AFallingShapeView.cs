using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.FallingShapes;

public sealed class FallingShapeViewOnClickEvent : Signal<AFallingShapeView>;

/// <summary>A shape with a picture. It grows out of nothing, and goes when it is tapped.</summary>
public abstract class AFallingShapeView : Component, IClickHandler
{
    private const float AppearDuration = 0.5f;

    public required SpriteRenderer ImageSpriteRenderer { get; init; }

    /// <summary>Its world scale is the box that the picture covers.</summary>
    public required SceneObject ImageFrame { get; init; }

    public FallingShapeViewOnClickEvent Clicked { get; } = [];

    /// <summary>Raised whatever the reason, also when the scene closes.</summary>
    public FallingShapeViewOnClickEvent OnDestroy { get; } = [];

    public FallingShapeImage? Image
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public static float GetScaleModifierForSpriteRenderer(Sprite sprite, Vector3 frameScale) =>
        GamePicture.ScaleToCover(sprite, frameScale);

    public void OnPointerClick(Pointer pointer) => OnClick();

    public void OnClick()
    {
        Clicked.Raise(this);
        Owner.Destroy();
    }

    public void Refresh()
    {
        ImageSpriteRenderer.Sprite = Image?.Image;
        if (ImageSpriteRenderer.Sprite is { } sprite)
            Fit(sprite, GetScaleModifierForSpriteRenderer(sprite, ImageFrame.WorldScale));
    }

    /// <summary>Gives the picture this scale in the world.</summary>
    protected abstract void Fit(Sprite sprite, float scale);

    protected override void OnFirstFrame() => StartRoutine(AppearRoutine());

    protected override void OnDestroyed() => OnDestroy.Raise(this);

    private IEnumerable<Wait> AppearRoutine()
    {
        var fullScale = Owner.LocalScale;
        for (var time = 0f; time < AppearDuration;)
        {
            time += Time.Delta;
            Owner.LocalScale = fullScale * Maths.Clamp01(time / AppearDuration);
            yield return Wait.Frame;
        }
    }
}

/// <summary>A shape that is nothing but its picture, and collides along the picture's outline.</summary>
public sealed class ShapeFromImageView : AFallingShapeView
{
    protected override void Fit(Sprite sprite, float scale)
    {
        Owner.LocalScale = new Vector3(scale);
        Owner.Add(new PolygonCollider(sprite));
    }
}

/// <summary>A shape with a collider of its own, and the picture on it.</summary>
public sealed class ImageOnShapeView : AFallingShapeView
{
    protected override void Fit(Sprite sprite, float scale) => ImageSpriteRenderer.Owner.LocalScale = new Vector3(scale) / Owner.LocalScale;
}
