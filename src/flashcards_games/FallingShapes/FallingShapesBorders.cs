namespace Velmo.Joyloft.FallingShapes;

/// <summary>The four walls around the shapes. It keeps the inner faces of the side walls on the edges of the screen.</summary>
public sealed class FallingShapesBorders : Component
{
    private Vector2 placedForScreen;

    public BoxCollider? Top { get; init; }

    public BoxCollider? Bottom { get; init; }

    public required BoxCollider Left { get; init; }

    public required BoxCollider Right { get; init; }

    protected override void OnCreated() => UpdateBorders();

    protected override void OnFrame()
    {
        if (View.Size != placedForScreen)
            UpdateBorders();
    }

    private static void Place(BoxCollider wall, int side)
    {
        var distance = (Camera.Required.VisibleArea.Width + wall.Bounds.Width) / 2;
        wall.Owner.Position = wall.Owner.Position with { X = side * distance };
    }

    private void UpdateBorders()
    {
        placedForScreen = View.Size;
        Place(Left, side: -1);
        Place(Right, side: 1);
    }
}
