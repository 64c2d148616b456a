/*
 * Runs the game once FallingShapesInitializer calls Initialize. That collects the pictures, spawns
 * the first shapes and starts a routine that tops them up to TargetItemCount. Each spawned view is
 * kept in Views until its OnDestroy event, which also plays the picture's sound. A tap is
 * therefore not handled here, but arrives as the destruction of the view.
 */
using Velmo.Common;
using Velmo.Joyloft.Common.Spawner;
using Velmo.Joyloft.PictureImport;

namespace Velmo.Joyloft.FallingShapes;

/// <summary>Keeps a few shapes on the screen, and plays the sound of each one that goes.</summary>
public sealed class FallingShapesController : Singleton<FallingShapesController>
{
    private const float SpawnInterval = 0.5f;

    public ActivityRunConfigurationFallingShapes? Configuration { get; set; }

    /// <summary>The pictures of all sets that have a sprite.</summary>
    public List<FallingShapeImage> Images { get; set; } = [];

    public required SoundSource ImageAudioSource { get; init; }

    public required ISpawner Spawner { get; init; }

    /// <summary>Whether some shapes come at once at the start.</summary>
    public bool Prewarm { get; init; } = true;

    public int PrewarmItemCount { get; init; } = 3;

    public int TargetItemCount { get; init; } = 5;

    /// <summary>The shapes that are alive.</summary>
    public List<AFallingShapeView> Views { get; set; } = [];

    public void Initialize(ActivityRunConfigurationFallingShapes? configuration)
    {
        Configuration = configuration;
        Images.AddRange(GamePicture.Showable(configuration?.ImageSets.SelectMany(set => set.Images) ?? []));
        // SpawnItem picks from this list, so with no pictures neither the first shapes nor the
        // routine are started.
        if (Images.Count == 0)
        {
            Log.Warning($"FallingShapesController: {(configuration is null ? "no run configuration" : "no pictures")}, so no shapes");
            return;
        }

        // Done before the first spawn, because ShapeFromImageView adds a collider made from the
        // sprite as soon as it gets its picture.
        foreach (var image in Images.Where(image => image.WorkMode == EWorkMode.ShapeFromImage))
            PolygonCollider.Prepare(image.Image!);

        // This count is not held to TargetItemCount. A larger one only makes the routine wait
        // until enough shapes have gone.
        for (var i = 0; Prewarm && i < PrewarmItemCount; i++)
            SpawnItem();

        StartRoutine(SpawnerRoutine());
    }

    private IEnumerable<Wait> SpawnerRoutine()
    {
        while (true)
        {
            // At most one shape comes per interval. With 3 at the start and a target of 5, the
            // fourth comes after about 0.5 seconds and the fifth after about 1.
            yield return Wait.Seconds(SpawnInterval);
            if (Views.Count < TargetItemCount)
                SpawnItem();
        }
    }

    private void SpawnItem()
    {
        var image = Chance.Pick(Images);
        // The picture goes along as the configuration, from which the prototype provider chooses a
        // template that suits its work mode.
        var view = Spawner.Spawn(image).Require<AFallingShapeView>();
        view.Image = image;
        view.OnDestroy.Add(OnItemDestroy);
        Views.Add(view);
    }

    private void OnItemDestroy(AFallingShapeView view)
    {
        // Views are also destroyed when the scene closes, and that should not set off their
        // sounds.
        if (!Stage.IsClosing)
            ImageAudioSource.Play(view.Image?.Sound);

        Views.Remove(view);
    }
}
