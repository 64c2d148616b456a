using System.Text.Json.Serialization;
using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// One zone as its bundle tells it: the sign on its disc, which shows by a picture what belongs there, the colours of its card, and
/// the pictures that do.
/// </summary>
internal sealed record SortingBoardZone(Sprite Sign, Color Face, Color Edge, IReadOnlyList<Sprite> Items);

/// <summary>
/// A sorting game as its bundle tells it: its zones side by side, and a tray of places below them. The zones share the width of the
/// view that the game opens in, so that a wide window shows wider cards rather than more sky. Items rest in their zone's card, in
/// as few rows as its width allows, and wait below the screen until they are dealt.
/// </summary>
internal sealed record SortingBoard(
    IReadOnlyList<SortingBoardZone> Zones, Sprite Tray, Sprite Slot, int Places, ESelectionBarFillType Deal, EItemFinalizationType Sorted)
    : ITemplate
{
    /// <summary>Most items that a zone's card has room for.</summary>
    public const int MostItemsInAZone = 4;

    /// <summary>The disc under a zone's sign, in world units.</summary>
    public const float DiscSide = 1.32f;

    /// <summary>What the camera sees of the world's height, all of which a board takes.</summary>
    private const float Height = 8;

    // Across: the margin at either side of the view, and the gap between two cards.
    private const float SideMargin = 0.25f;
    private const float CardGap = 0.45f;
    private const float WidestCard = 5.6f;

    // Down: the disc stands out above the card, but stays below the buttons in the corners.
    private const float CardTop = 2.3f;
    private const float CardBottom = -1.1f;
    private const float DiscDrop = 0.26f;

    /// <summary>The zone's collider keeps this far inside its card, so that an item between two cards never touches both.</summary>
    private const float ZoneInset = 0.35f;

    private const float ItemSide = 1.12f;

    /// <summary>How far the pictures that rest in a card keep from its sides.</summary>
    private const float ItemMargin = 0.15f;
    private const float ItemPitch = 1.3f;
    private const float RowPitch = 1.2f;
    public const float PlacePitch = 1.75f;
    public const float PlaceSide = 1.4f;
    private static readonly Vector3 BarCentre = new(0, -2.9f, 0);

    /// <summary>Below the screen, and below the tray, so that what is dealt rises into it.</summary>
    private static readonly Vector3 Parking = new(0, -6.5f, 0);

    /// <summary>What a board is laid out for and fitted into: the whole view, from 4:3 to 16:9.</summary>
    public static Vector2 Room => new(Height * View.Aspect, Height);

    [JsonIgnore]
    public string Name => "Board";

    private static float CardHeight => CardTop - CardBottom;

    public SceneObject Build()
    {
        var room = Room;
        var (frame, parking) = (new SceneObject("Frame") { LocalScale = new(room.X, room.Y, 1) }, new SceneObject("Parking") { LocalPosition = Parking });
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
        var cardWidth = Math.Min(WidestCard, (room.X - (2 * SideMargin) - ((Zones.Count - 1) * CardGap)) / Zones.Count);
        for (var i = 0; i < Zones.Count; i++)
        {
            var at = new Vector3((i - ((Zones.Count - 1) / 2f)) * (cardWidth + CardGap), (CardTop + CardBottom) / 2, 0);
            var group = new SceneObject($"Group {i + 1}", new ItemGroup());
            board.Add(group);
            board.Add(Zone(Zones[i], i, at, cardWidth, group.Require<ItemGroup>()));
            var items = Zones[i].Items;
            for (var j = 0; j < items.Count; j++)
                group.Add(SortingFigures.Item(items[j], ItemSide, at + RestingPlace(j, items.Count, cardWidth)));
        }

        return board;
    }

    /// <summary>From the middle of the card: in the part below the disc, in as few rows as fit across, the rows as even as can be.</summary>
    private static Vector3 RestingPlace(int index, int count, float cardWidth)
    {
        var room = cardWidth - (2 * ItemMargin);
        var rows = (int)Math.Ceiling(count / Math.Max(1, Math.Floor(room / ItemPitch)));
        var perRow = (int)Math.Ceiling(count / (float)rows);
        var (row, column) = (index / perRow, index % perRow);
        var inRow = Math.Min(perRow, count - (row * perRow));
        var pitch = Math.Min(room / inRow, ItemPitch * 1.2f);
        var middle = (CardTop - DiscDrop - (DiscSide / 2) + CardBottom) / 2 - ((CardTop + CardBottom) / 2);
        return new((column - ((inRow - 1) / 2f)) * pitch, middle + (((rows - 1) / 2f) - row) * RowPitch, 0);
    }

    private static SceneObject Zone(SortingBoardZone zone, int index, Vector3 at, float cardWidth, ItemGroup group)
    {
        var size = new Vector2(cardWidth, CardHeight);
        var centre = new SceneObject("Centre") { LocalPosition = RestingPlace(0, 1, cardWidth) };
        var look = SortingFigures.Card(zone, size, DiscDrop);
        return new SceneObject(
            $"Zone {index + 1}",
            new TargetZone { ItemGroup = group, CenterPoint = centre },
            new BoxCollider { IsTrigger = true, Size = size - new Vector2(2 * ZoneInset) },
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
