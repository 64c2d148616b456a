using Velmo.Joyloft.Silhouettes;

namespace Velmo.Joyloft.Screens;

/// <summary>The silhouettes game. The picture, with its backdrop, its pieces and their bar, comes from the bundle.</summary>
internal static class SilhouettesScreen
{
    /// <summary>How long the finish is celebrated before the dialog comes.</summary>
    public const float CelebrationSeconds = 3.5f;

    public static SceneObject Build()
    {
        // Low enough that the bar stays clear of the corner buttons.
        var room = new SceneObject("Room", new SilhouettesSceneFrame())
        {
            LocalScale = new(SilhouettesPicture.Room.X, SilhouettesPicture.Room.Y, 1),
            LocalPosition = new(0, -0.35f, 0),
        };
        var pictures = new SceneObject("Pictures");
        var controller = new ActivitySilhouettesController { SilhouettesSceneFrame = room.Require<SilhouettesSceneFrame>(), SilhouetteSceneRoot = pictures };

        return new ActivityFrame { Task = controller, CelebrationSeconds = 0 }.Around(
            "Silhouettes",
            room.With(new RoomInSight(room)),
            pictures,
            new SceneObject(
                "Game", new SilhouettesSceneController(), controller, new ActivitySilhouettesInitializer { Controller = controller }),
            new SceneObject("Sounds", Sounds()),
            HintButton.InHud(controller));
    }

    private static SilhouettesSfx Sounds() => new()
    {
        StartDrag = { SoundEffect = Art.Sound("pick-up") },
        ReleaseNearCorrectPosition = { SoundEffect = Art.Sound("right"), ItemSilhouetteSfxTemplate = Effects.Sparkle },
        ReleaseNearWrongPosition = { SoundEffect = Art.Sound("wrong") },
        ShowHint = { SoundEffect = Art.Sound("info") },
        SceneFinalizationStart = { SoundEffect = Art.Sound("fanfare"), SfxTemplate = Effects.ConfettiFor(CelebrationSeconds) },
    };
}
