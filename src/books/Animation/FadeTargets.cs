namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>
/// One picture or text being faded. Alpha is always multiplied into the colour it had when the target was made, so nothing is
/// made more opaque than it was drawn.
/// </summary>
public abstract class AFadeTarget(Renderer graphic)
{
    private readonly Color originalColor = graphic.Color;

    public virtual void Fade(float value) => graphic.Color = originalColor.WithAlpha(originalColor.A * value);

    public virtual void ToOriginalColor() => graphic.Color = originalColor;

    /// <summary>
    /// The sprite renderers and then the shapes under the world objects, then the images and then the texts under the UI objects,
    /// inactive ones too. A page's shapes, such as a tray or a ring, would otherwise stay whole while its pictures fade.
    /// </summary>
    public static List<AFadeTarget> Collect(List<SceneObject> worldObjects, List<SceneObject> uiObjects)
    {
        List<AFadeTarget> targets = [];
        foreach (var owned in worldObjects)
        {
            foreach (var sprite in owned.Alive()?.FindAllBelow<SpriteRenderer>(includeInactive: true) ?? [])
                targets.Add(new FadeTargerSpriteRenderer(sprite));
        }

        foreach (var owned in worldObjects)
        {
            foreach (var shape in owned.Alive()?.FindAllBelow<ShapeRenderer>(includeInactive: true) ?? [])
                targets.Add(new FadeTargetShape(shape));
        }

        foreach (var owned in uiObjects)
        {
            foreach (var image in owned.Alive()?.FindAllBelow<Picture>(includeInactive: true) ?? [])
                targets.Add(new FadeTargetImage(image));
        }

        foreach (var owned in uiObjects)
        {
            foreach (var text in owned.Alive()?.FindAllBelow<Label>(includeInactive: true) ?? [])
                targets.Add(new FadeTargetText(text));
        }

        return targets;
    }

    public static void FadeAll(List<AFadeTarget> targets, float value)
    {
        foreach (var target in targets)
            target.Fade(value);
    }

    public static void RestoreAll(List<AFadeTarget> targets)
    {
        foreach (var target in targets)
            target.ToOriginalColor();
    }
}

public sealed class FadeTargerSpriteRenderer(SpriteRenderer renderer) : AFadeTarget(renderer);

public sealed class FadeTargetShape(ShapeRenderer shape) : AFadeTarget(shape);

public sealed class FadeTargetImage(Picture image) : AFadeTarget(image);

public sealed class FadeTargetText(Label text) : AFadeTarget(text);
