using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Screens;

/// <summary>The sorting game. The board, with its zones, pictures and tray, comes from the bundle.</summary>
internal static class SortingScreen
{
    /// <summary>How long the finish is celebrated before the dialog comes.</summary>
    public const float CelebrationSeconds = 3.5f;

    /// <summary>A picture that stays where it is put ends the game a moment after its chime began: the fanfare lets it ring out.</summary>
    private const float FanfareDelay = 0.65f;

    public static SceneObject Build()
    {
        var room = new SceneObject("Room") { LocalScale = new(SortingBoard.Room.X, SortingBoard.Room.Y, 1) };
        var boards = new SceneObject("Boards");
        var controller = new ActivitySortingController { SortingSceneFrame = room, SortingScenesRoot = boards };

        return new ActivityFrame { Task = controller, CelebrationSeconds = 0 }.Around(
            "Sorting",
            Backdrops.Meadow(),
            room.With(new RoomInSight(room)),
            boards,
            new SceneObject(
                "Game", new SortingSceneController(), controller, new ActivitySortingInitializer { ActivitySortingController = controller }),
            new SceneObject("Sounds", Sounds()),
            HintButton.InHud(controller));
    }

    private static SortingSfx Sounds() => new()
    {
        ItemStartDragging = { SoundEffect = Art.Sound("pick-up") },
        DraggedItemReleaseOverCorrectTargetZone = { SoundEffect = Art.Sound("right"), ItemSfxTemplate = Effects.Sparkle },
        DraggedItemReleaseOverWrongTargetZone = { SoundEffect = Art.Sound("wrong") },
        DraggedItemReleasedOutsideTargetZones = { SoundEffect = Art.Sound("drop") },
        ShowHint = { SoundEffect = Art.Sound("info") },
        OnItemClick = { SoundEffect = Art.Sound("pop") },
        SceneFinalizationStart =
        {
            Delay = FanfareDelay, SoundEffect = Art.Sound("fanfare"), SfxTemplate = Effects.ConfettiFor(CelebrationSeconds - FanfareDelay),
        },
    };
}
