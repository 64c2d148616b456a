/*
 * Deletes the sticker under a press through the decorator's RemoveDecoration, so
 * OnDecorationDelete runs before its object is destroyed.
 */
namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Removes the sticker that is pressed.</summary>
public sealed class ToolDecoratotionsRemoverUI : GEToolUIBase
{
    public override void OnPointerDown(Vector2 point)
    {
        if (GEHitDetector.GetDecorationHit(point) is { } hit)
            GETools.Decorator.RemoveDecoration(hit.DecorationView);
    }
}
