using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.DragAndDrop;
using Velmo.Navigation;

namespace Velmo.Joyloft.JigsawPuzzles;

/// <summary>Where the jigsaw pictures lie, the board size to start at, and the sizes that the dialog offers.</summary>
public sealed class ActivityConfigurationJigsawPuzzles : BundleRootConfiguration<ActivityConfigurationJigsawPuzzles>
{
    /// <summary>For a catalogue entry that does not fix a size of its own.</summary>
    public GridSize DefaultBoardSize { get; set; } = new(3, 3);

    /// <summary>In the order of their buttons.</summary>
    public IReadOnlyList<GridSize> SupportedBoardSizes { get; set; } = [];

    public string GetJigsawPuzzleAssetBundlePath(IActivityMeta meta, object? configuration) => GetAssetBundlePath(meta, configuration);
}

/// <summary>A jigsaw tile that starts at a board size of its own.</summary>
public sealed class ActivityMetaJigsawPuzzle : ActivityMeta
{
    public GridSize BoardSize { get; set; } = new(3, 3);
}

/// <summary>What one board is made from. The loader makes the first, and each reload a new one.</summary>
public sealed class JigsawPuzzleRunConfiguration
{
    private Texture? puzzleTexture;

    public JigsawPuzzleSO? Puzzle { get; set; }

    /// <summary>The picture record's texture; only without a record the one set here.</summary>
    public Texture? PuzzleTexture
    {
        get => Puzzle?.Texture ?? puzzleTexture;
        set => puzzleTexture = value;
    }

    public GridSize BoardSize { get; set; } = new(2, 2);

    /// <summary>The faint picture to follow behind the board.</summary>
    public bool ShowPuzzleBackground { get; set; } = true;

    public bool ShowSilhouettesOfPieces { get; set; } = true;

    /// <summary>Whether the dialog offers the other board sizes.</summary>
    public bool AllowBoardSizeChange { get; set; } = true;

    /// <summary>Whether the dialog keeps its buttons for the board's settings.</summary>
    public bool ShowBoardSettings { get; set; } = true;

    /// <summary>Where the picture came from. The jigsaw scene unloads it as it closes, so that opening the jigsaw again reads it anew.</summary>
    public Bundle? PuzzleBundle { get; set; }
}

/// <summary>
/// Loads a jigsaw picture's bundle and opens the jigsaw scene at the board size of its tile. The bundle is not listed among those that
/// the activities unload together: it belongs to the jigsaw scene, which unloads it when it closes.
/// </summary>
public sealed class ActivityLoaderJigsawPuzzles : AActivityInstanceLoader
{
    public bool AllowBoardSizeChange { get; set; } = true;

    public bool ShowPuzzleBackground { get; set; } = true;

    public bool ShowSilhouettesOfPieces { get; set; } = true;

    public bool ShowBoardSettings { get; set; } = true;

    /// <summary>The picture of the last successful load.</summary>
    public JigsawPuzzleSO? Puzzle { get; private set; }

    /// <summary>The board size of the last successful load.</summary>
    public GridSize BoardSize { get; private set; }

    private Bundle? PuzzleBundle { get; set; }

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback) =>
        Reporting(Load(meta, config), callback);

    public override SceneIntent CreateActivitySceneIntent() => new(new Scene(Scenes.ActivityJigsawPuzzle, new JigsawPuzzleRunConfiguration
    {
        Puzzle = Puzzle,
        BoardSize = BoardSize,
        AllowBoardSizeChange = AllowBoardSizeChange,
        ShowPuzzleBackground = ShowPuzzleBackground,
        ShowSilhouettesOfPieces = ShowSilhouettesOfPieces,
        ShowBoardSettings = ShowBoardSettings,
        PuzzleBundle = PuzzleBundle,
    }));

    private IEnumerable<Wait> Load(IActivityMeta meta, object? config)
    {
        var configuration = ActivityConfigurationJigsawPuzzles.Required;
        var path = configuration.GetJigsawPuzzleAssetBundlePath(meta, config);
        (Bundle? bundle, Exception? failure) = (null, null);
        yield return Wait.For(ActivitiesAssetBundlesManager.Required.LoadFromStreamingAssetsRoutine(
            path, (loaded, exception) => (bundle, failure) = (loaded, exception), addToLoaded: false));
        if (bundle is null)
            throw failure ?? new LoadBundleException($"Can't load assetBundle: {path}");

        var request = bundle.BeginLoadAll<JigsawPuzzleSO>();
        yield return Wait.For(request);
        Puzzle = request.Asset ?? throw new LoadBundleException($"There is no {nameof(JigsawPuzzleSO)} in {path}");
        PuzzleBundle = bundle;

        // Here, in a frame that has little else to do, and not in the jigsaw's first one, which shows it.
        Puzzle.Texture?.Upload();
        BoardSize = meta is ActivityMetaJigsawPuzzle { BoardSize: var size } ? size : configuration.DefaultBoardSize;
    }
}

/// <summary>Takes no configuration and saves no state: a jigsaw that was left starts afresh.</summary>
public sealed class JigsawPuzzleSceneController : SceneController;
