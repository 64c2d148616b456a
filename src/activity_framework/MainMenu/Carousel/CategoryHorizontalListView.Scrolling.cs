namespace Velmo.Joyloft.App.MainMenu;

// The ring follows a finger while one is down, and otherwise eases towards its target tile.
public sealed partial class CategoryHorizontalListView : IPressHandler, IReleaseHandler
{
    private const float TilesPerScreenWidth = 2;
    private const float ShortestSwipe = 0.1f;

    /// <summary>In tiles, and less than a pixel. The easing alone would never arrive, and the screen never be still.</summary>
    private const float NearEnough = 0.001f;

    private Pointer? dragger;
    private float draggerX;
    private int mainItemIndexAtPress;
    private float distanceLeft;

    /// <summary>The share of the remaining distance that a scroll closes in a second.</summary>
    public float AutoScrollSpeed { get; set; } = 5;

    public int TargetIndex { get; private set; }

    public bool IsDragging => dragger is not null;

    public bool IsAtRest => !IsDragging && distanceLeft == 0;

    public void SetAutoscrollTarget(int targetIndex) => (TargetIndex, distanceLeft) = (targetIndex, ShorterWay(targetIndex - Position));

    public void OnPointerDown(Pointer pointer)
    {
        if (!IsDragging)
            (dragger, draggerX, mainItemIndexAtPress) = (pointer, pointer.Position.X, MainItemIndex);
    }

    /// <summary>A swipe too short to have reached another tile still moves the ring by one.</summary>
    public void OnPointerUp(Pointer pointer)
    {
        if (pointer != dragger)
            return;

        dragger = null;
        var swipe = pointer.Position.X - pointer.PressPosition.X;
        if (MainItemIndex == mainItemIndexAtPress && Math.Abs(swipe) > View.Width * ShortestSwipe)
            SetAutoscrollTarget(GetItem(MainItemIndex - Math.Sign(swipe)).Index);
    }

    private void FollowDrag(Pointer pointer)
    {
        // The mouse is followed beyond the window, so one step can be longer than the ring.
        Position += (draggerX - pointer.Position.X) * TilesPerScreenWidth / View.Width % ItemCount;
        SetAutoscrollTarget(MainItemIndex);
        draggerX = pointer.Position.X;
    }

    private void ScrollOn()
    {
        if (distanceLeft == 0)
            return;

        distanceLeft = Math.Abs(distanceLeft) < NearEnough ? 0 : Maths.Lerp(distanceLeft, 0, AutoScrollSpeed * Time.Delta);
        Position = TargetIndex - distanceLeft;
    }
}
