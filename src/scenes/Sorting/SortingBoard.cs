using System.Text.Json.Serialization;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Screens;

/// <summary>One zone as its bundle tells it: its card, which shows by a picture what belongs there, and the pictures that do.</summary>
internal sealed record SortingBoardZone(Sprite Card, IReadOnlyList<Sprite> Items);

/// <summary>
/// A sorting game as its bundle tells it: its zones side by side, and a tray of places below them. Items rest in their zone's card,
/// two to a row, and wait below the screen until they are dealt.
/// </summary>
internal sealed record SortingBoard(
    IReadOnlyList<SortingBoardZone> Zones, Sprite Tray, Sprite Slot, Sprite Ring, int Places, ESelectionBarFillType Deal,
    EItemFinalizationType Sorted) : ITemplate
{
    /// <summary>The size that the board is drawn for, which the scene fits into its own room.</summary>
    public static readonly Vector2 Size = new(10.6f, 8);

    /// <summary>How far the middle of a zone's card lies below the middle of its picture, which has room above for the sign.</summary>
    public const float CardDrop = 0.24f;

    /// <summary>Most items that a zone's card has room for.</summary>
    public const int MostItemsInAZone = 4;

    private const float ZonePitch = 3.4f;
    private const float PlacePitch = 1.6f;
    private const float PlaceSide = 1.3f;
    private const float ItemSide = 0.95f;
    private static readonly Vector3 ZoneCentre = new(0, 0.9f, 0);
    private static readonly Vector3 BarCentre = new(0, -2.9f, 0);

    /// <summary>Below the screen at any width, and below the tray, so that what is dealt rises into it.</summary>
    private static readonly Vector3 Parking = new(0, -6.5f, 0);

    [JsonIgnore]
    public string Name => "Board";

    public SceneObject Build()
    {
        var (frame, parking) = (new SceneObject("Frame") { LocalScale = new(Size.X, Size.Y, 1) }, new SceneObject("Parking") { LocalPosition = Parking });
        var configuration = new SortingSceneConfiguration
        {
            InactiveItemTransform = parking,
            SelectionBarFillType = Deal,
            ItemFinalizationType = Sorted,
            InitializationWaitForUserInputDuration = 1.5f,
            InitializationDuration = 0.6f,
            FinalizationDuration = SortingScreen.CelebrationSeconds,
            ItemFinalizationAnimationDuration = 0.7f,
            ItemMoveToTargetPlaceDuration = 0.25f,
            ItemMoveToSelectionBarDuration = 0.45f,
            ItemDeactiviationDuration = 0.4f,
        };

        var board = new SceneObject(Name, new SortingScene { Frame = frame }, configuration, frame, parking, Bar());
        for (var i = 0; i < Zones.Count; i++)
        {
            var at = ZoneCentre + (Vector3.UnitX * (i - ((Zones.Count - 1) / 2f)) * ZonePitch);
            var group = new SceneObject($"Group {i + 1}", new ItemGroup());
            board.Add(group);
            board.Add(Zone(Zones[i], i, at, group.Require<ItemGroup>()));
            for (var j = 0; j < Zones[i].Items.Count; j++)
                group.Add(SortingFigures.Item(Zones[i].Items[j], ItemSide, at + RestingPlace(j, Zones[i].Items.Count)));
        }

        return board;
    }

    private static Vector3 RestingPlace(int index, int count)
    {
        var (row, column) = (index / 2, index % 2);
        var inRow = Math.Min(2, count - (row * 2));
        var x = inRow == 1 ? 0 : (column - 0.5f) * 1.36f;
        var y = count <= 2 ? -0.45f : row == 0 ? 0 : -1.05f;
        return new(x, y - CardDrop, 0);
    }

    private SceneObject Zone(SortingBoardZone zone, int index, Vector3 at, ItemGroup group)
    {
        var centre = new SceneObject("Centre") { LocalPosition = new(0, -0.45f - CardDrop, 0) };
        var look = SortingFigures.Card(zone.Card, Ring, CardDrop);
        return new SceneObject(
            $"Zone {index + 1}",
            new TargetZone { ItemGroup = group, CenterPoint = centre },

            // Narrower than the card, so that an item between two cards never touches both.
            new BoxCollider { IsTrigger = true, Size = new(2.4f, 2.7f), Offset = new(0, -0.25f - CardDrop) },
            look.Animator,
            new TargetZoneAnimator(),
            look.Figure,
            centre)
        {
            LocalPosition = at,
        };
    }

    private SceneObject Bar()
    {
        var bar = new SceneObject("Bar", new SelectionBar(), new SpriteRenderer(Tray) { SortingOrder = -3 }) { LocalPosition = BarCentre };
        for (var i = 0; i < Places; i++)
        {
            var x = (i - ((Places - 1) / 2f)) * PlacePitch;
            bar.Add(new SceneObject($"Slot {i + 1}", new SpriteRenderer(Slot) { SortingOrder = -2 }) { LocalPosition = new(x, 0, 0), LocalScale = new(PlaceSide, PlaceSide, 1) });
            bar.Add(new SceneObject($"Place {i + 1}", new SelectionBarPlace()) { LocalPosition = new(x, 0, 0), LocalScale = new(PlaceSide, PlaceSide, 1) });
        }

        return bar;
    }
}
