namespace Velmo.Joyloft.Screens;

/// <summary>Eases a balloon away from its neighbours and from the sides of the screen, so that no picture stays hidden.</summary>
internal sealed class Jostling : Component
{
    private const float Room = 2.4f;

    /// <summary>The share of an overlap that is undone in a second.</summary>
    private const float Firmness = 2.5f;

    /// <summary>By height. It widens at the top, so that a finger aimed at a balloon does not land on a button in the corner.</summary>
    private static readonly Curve SideMargin = Curve.Smooth((-0.5f, 1.2f), (2, 2.5f));

    protected override void OnFrame()
    {
        var place = Owner.Position.XY;
        var furthest = (Camera.Required.VisibleArea.Width / 2) - SideMargin.At(place.Y);
        var push = new Vector2(Math.Clamp(place.X, -furthest, furthest) - place.X, 0);

        var neighbours = Owner.Parent?.Children ?? [];
        for (var i = 0; i < neighbours.Count; i++)
        {
            var away = place - neighbours[i].Position.XY;
            if (away.Length() is > 0 and < Room and var distance)
                push += away / distance * (Room - distance) / 2;
        }

        Owner.Position += (push * Firmness * Time.Delta).WithZ(0);
    }
}
