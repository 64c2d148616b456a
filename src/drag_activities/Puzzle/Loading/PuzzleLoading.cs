using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.DragAndDrop;
using Velmo.Navigation;

namespace Velmo.Joyloft.Puzzles;

/// <summary>What the loader hands to the puzzle scene.</summary>
public sealed class PuzzleRunConfiguration
{
    public required PuzzleSO Puzzle { get; init; }
}

/// <summary>Says where the bundles of the shape puzzles lie.</summary>
public sealed class ActivityConfigurationPuzzles : BundleRootConfiguration<ActivityConfigurationPuzzles>
{
    public string PuzzleAssetBundlesRoot
    {
        get => AssetBundlesRoot;
        set => AssetBundlesRoot = value;
    }

    public string GetPuzzleAssetBundlePath(IActivityMeta activityMeta, object? configuration) => GetAssetBundlePath(activityMeta, configuration);
}

/// <summary>
/// Loads a puzzle's bundle and opens the puzzle scene with its record. A record that cannot be played answers Error, as a missing
/// one does, so that the loader shows its error dialog instead of an empty scene.
/// </summary>
public sealed class ActivityLoaderPuzzle : SceneRecordLoader<PuzzleSO>
{
    public PuzzleSO? Puzzle => Record;

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback) =>
        base.LoadActivityResources(meta, config, (result, exception) =>
        {
            if (result == EActivityLoaderResult.Success && Record is { } puzzle && FaultOf(puzzle) is { } fault)
                ProcessLoadActivityResourcesException(new LoadBundleException($"The puzzle {puzzle.Id} cannot be played, as {fault}"), callback);
            else
                callback(result, exception);
        });

    public override SceneIntent CreateActivitySceneIntent() =>
        new(new Scene(Scenes.ActivityPuzzle, new PuzzleRunConfiguration { Puzzle = Record! }));

    /// <summary>Why a record cannot be played, or null when it can.</summary>
    public static string? FaultOf(PuzzleSO puzzle)
    {
        if (puzzle.Pieces.Count == 0)
            return "it has no pieces";
        if (!(puzzle.Scale > 0))
            return $"its scale is {puzzle.Scale}";

        var blank = puzzle.Pieces.FindIndex(static piece => piece.Sprite.IsStandIn || !PolygonCollider.HasArea(piece.Sprite));
        return blank < 0 ? null : $"piece {blank + 1} has no picture to take hold of";
    }

    protected override string GetAssetBundlePath(IActivityMeta meta, object? config) =>
        ActivityConfigurationPuzzles.Required.GetPuzzleAssetBundlePath(meta, config);
}

/// <summary>Loads the puzzle of the run configuration with the full opening, on its first frame unless told otherwise.</summary>
public sealed class PuzzleInitializer : Singleton<PuzzleInitializer>
{
    public bool InitializeOnStart { get; set; } = true;

    public required PuzzleController PuzzleController { get; set; }

    public void Initialize()
    {
        if (SceneNavigation.Required.CurrentSceneConfiguration is PuzzleRunConfiguration { Puzzle: { } puzzle })
            PuzzleController.Load(puzzle, false);
        else
            Velmo.Platform.Log.Error("PuzzleInitializer: the scene was opened without a puzzle");
    }

    protected override void OnFirstFrame()
    {
        if (InitializeOnStart)
            Initialize();
    }
}

/// <summary>Takes no configuration and saves no state: a puzzle that was left starts afresh.</summary>
public sealed class PuzzleSceneController : SceneController;
