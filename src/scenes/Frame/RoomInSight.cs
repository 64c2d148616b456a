namespace Velmo.Joyloft.Screens;

/// <summary>
/// Keeps the whole of a room in sight whose width was taken from the view as its game opened. Should the window then grow narrower, the
/// camera sees further, rather than cutting off the sides of a game that was laid out wide; the game itself never moves.
/// </summary>
/// <param name="room">An object whose world scale is the room's size.</param>
internal sealed class RoomInSight(SceneObject room) : Component
{
    private Vector2 fittedTo;
    private float fullHeight;

    protected override void OnFirstFrame()
    {
        fullHeight = Camera.Required.OrthographicSize;
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (fittedTo == View.Size)
            return;

        fittedTo = View.Size;
        Camera.Required.OrthographicSize = fullHeight * Math.Max(1, room.WorldScale.X / (2 * fullHeight * View.Aspect));
    }
}
