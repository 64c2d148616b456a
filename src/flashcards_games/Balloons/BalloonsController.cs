using Velmo.Common;
using Velmo.Joyloft.Common.Spawner;
using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.Balloons;

/// <summary>Keeps balloons coming across the whole width of the screen, and plays the sound of each one that is tapped.</summary>
public sealed class BalloonsController : Singleton<BalloonsController>
{
    public ActivityRunConfigurationBalloons? Configuration { get; set; }

    /// <summary>The pictures of all sets that have a sprite.</summary>
    public List<BalloonImage> BalloonImages { get; set; } = [];

    public required SoundSource BalloonAudioSource { get; set; }

    /// <summary>It must start inactive, as there are no pictures before <see cref="Initialize"/>.</summary>
    public required ASpawnerEmitter SpawnerEmitter { get; init; }

    public required ISpawner Spawner { get; init; }

    /// <summary>The band that balloons start from. Its two corner objects are moved to the edges of the screen.</summary>
    public required SPCRandomPositionBox Positioner { get; init; }

    /// <summary>Whether some balloons are already in the air at the start.</summary>
    public bool Prewarm { get; init; } = true;

    public int PrewarmBalloonCount { get; init; } = 5;

    /// <summary>The emitter's intensity for each world unit of the screen's width.</summary>
    public float RelativeIntensity { get; init; } = 0.2f;

    public int CurrentBalloonViewLayerIndex { get; set; }

    public int MaxBalloonViewLayerIndex { get; set; } = 50;

    /// <summary>Every reading takes the next index, going round to 0 after the highest.</summary>
    public int NextBalloonViewLayerIndex =>
        CurrentBalloonViewLayerIndex = CurrentBalloonViewLayerIndex < MaxBalloonViewLayerIndex ? CurrentBalloonViewLayerIndex + 1 : 0;

    public void Initialize(ActivityRunConfigurationBalloons? configuration)
    {
        Configuration = configuration;
        BalloonImages.AddRange(GamePicture.Showable(configuration?.BalloonImageSets.SelectMany(set => set.BalloonImages) ?? []));
        if (BalloonImages.Count == 0)
        {
            Log.Warning($"BalloonsController: {(configuration is null ? "no run configuration" : "no pictures")}, so no balloons");
            return;
        }

        var view = Camera.Required.VisibleArea.Size;
        MoveSideways(Positioner.TransformFrom, -view.X / 2);
        MoveSideways(Positioner.TransformTo, view.X / 2);
        SpawnerEmitter.Intensity = view.X * RelativeIntensity;
        SpawnerEmitter.IsActive = true;

        var depth = (Positioner.TransformTo?.Position ?? Positioner.PositionTo).Z;
        for (var i = 0; Prewarm && i < PrewarmBalloonCount; i++)
        {
            var place = view * new Vector2(Chance.Range(-0.4f, 0.4f), Chance.Range(-0.8f, 0.4f));
            Spawner.Spawn(1, new SpawnParameters { Position = place.WithZ(depth) }, null);
        }
    }

    /// <summary>Cuts the sound before it short, even when this picture has none.</summary>
    public void OnBalloonViewClick(ABalloonView view) => BalloonAudioSource.Play(view.BalloonImage?.Sound);

    private static void MoveSideways(SceneObject? corner, float x) => corner?.Position = corner.Position with { X = x };
}
