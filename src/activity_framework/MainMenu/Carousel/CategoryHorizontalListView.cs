using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>
/// A ring of tiles with one in the middle and a smaller one at each side. A tap on the middle tile opens it, and a tap on another brings
/// that to the middle. Positions count in tiles: at 2.5 the middle lies halfway between the third and the fourth.
/// </summary>
public sealed partial class CategoryHorizontalListView : AMainMenuNavigationView
{
    private Vector2 viewSize;

    public required SceneObject ItemRoot { get; set; }

    /// <summary>A marker where a neighbour stands, whose distance from the middle is the indent between tiles.</summary>
    public required SceneObject SecondaryItemPosition { get; init; }

    public float OffCenterItemMinScale { get; set; } = 0.6f;

    public bool ScaleItems { get; set; } = true;

    /// <summary>The tile that is in the middle at the start.</summary>
    public CategoryHorizontalListViewItem DefaultItem { get => field ??= Items[0]; set; }

    public IReadOnlyList<CategoryHorizontalListViewItem> Items =>
        field is [_, ..] ? field : field = ItemRoot.FindAllBelow<CategoryHorizontalListViewItem>();

    public int ItemCount => Items.Count;

    public float MaxPosition => ItemCount;

    public float Position
    {
        get;
        set
        {
            field = value < 0 ? value + MaxPosition : value > MaxPosition ? value - MaxPosition : value;
            UpdateItemsPosition();
        }
    }

    public int MainItemIndex => MathF.Round(Position) is var nearest && nearest < ItemCount ? (int)nearest : 0;

    public CategoryHorizontalListViewItem MainItem => GetItem(MainItemIndex);

    public float IndentBetweenObjects { get; private set; }

    public float Width { get; private set; }

    public CategoryHorizontalListViewItem GetItem(int pos) => Items[((pos % ItemCount) + ItemCount) % ItemCount];

    /// <summary>Takes effect only before the first frame.</summary>
    public override void ApplySavedMainMenuState(IActivityMetaGroup? activityMetaGroup, IActivityMeta? activityMeta)
    {
        Log.Info($"ApplySavedMainMenuState: {activityMetaGroup?.Id}");
        var leadingToGroup = (activityMetaGroup?.WayUp() ?? [])
            .SelectMany(group => Items.Where(item => item.ActivityMetaGroup?.Id == group.Id));
        var leadingToActivity = Items.Where(item => activityMeta is not null && item.ActivityMeta?.Id == activityMeta.Id);
        DefaultItem = leadingToGroup.Concat(leadingToActivity).FirstOrDefault() ?? DefaultItem;
    }

    public void OnItemClick(CategoryHorizontalListViewItem item)
    {
        if (item.Index == MainItemIndex)
            item.Select();
        else
            SetAutoscrollTarget(item.Index);
    }

    /// <summary>Measures the view anew.</summary>
    public void Refresh()
    {
        (viewSize, Width) = (View.Size, Owner.Box.Rect.Width);
        IndentBetweenObjects = Math.Abs(SecondaryItemPosition.LocalPosition.X);
        UpdateItemsPosition();
    }

    protected override void OnFirstFrame()
    {
        foreach (var (index, item) in Items.Index())
        {
            item.Index = index;
            item.OnClick.Add(OnItemClick);
        }

        Refresh();
        Position = DefaultItem.Index;
        SetAutoscrollTarget(DefaultItem.Index);
    }

    protected override float StillFor => viewSize == View.Size && IsAtRest ? float.PositiveInfinity : 0;

    protected override void OnFrame()
    {
        if (viewSize != View.Size)
            Refresh();

        if (dragger is not null)
            FollowDrag(dragger);
        else
            ScrollOn();
    }

    private void UpdateItemsPosition()
    {
        for (var i = 0; i < ItemCount; i++)
        {
            var fromMiddle = ShorterWay(i - Position);
            if (Math.Abs(fromMiddle) < 2)
                Place(Items[i], fromMiddle);
            else
                Items[i].Owner.LocalPosition = new Vector3(-Width, 0, 0);
        }
    }

    private void Place(CategoryHorizontalListViewItem item, float fromMiddle)
    {
        item.RelativePosition = fromMiddle;
        item.Owner.LocalPosition = new Vector3(fromMiddle * IndentBetweenObjects, 0, 0);
        if (ScaleItems)
            item.Owner.LocalScale = new Vector3(Maths.Lerp(1, OffCenterItemMinScale, Math.Abs(fromMiddle)));
    }

    /// <summary>A distance along the ring, or the one across its seam when that is shorter.</summary>
    private float ShorterWay(float distance) => MathF.IEEERemainder(distance, ItemCount);
}
