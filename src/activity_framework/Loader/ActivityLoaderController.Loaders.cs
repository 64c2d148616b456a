/*
 * Holds the instance loaders and picks the one for an activity. The controller's other half calls
 * GetLoader on its first frame and then uses the result to load resources and to create the
 * scene's intent. A new activity type needs a property here and a case in the switch.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.Loader;

// Which loader serves which kind of activity.
public sealed partial class ActivityLoaderController
{
    public AActivityInstanceLoader? ActivityLoaderGraphicsEditor { get; set; }

    public AActivityInstanceLoader? ActivityLoaderPuzzle { get; set; }

    public AActivityInstanceLoader? ActivityLoaderJigsawPuzzle { get; set; }

    public AActivityInstanceLoader? ActivityLoaderSilhouettes { get; set; }

    public AActivityInstanceLoader? ActivityLoaderSorting { get; set; }

    public AActivityInstanceLoader? ActivityLoaderMemory { get; set; }

    public AActivityInstanceLoader? ActivityLoaderInteractiveBooks { get; set; }

    public AActivityInstanceLoader? ActivityLoaderFlashcards { get; set; }

    public AActivityInstanceLoader? ActivityLoaderBalloons { get; set; }

    public AActivityInstanceLoader? ActivityFallingShapes { get; set; }

    public AActivityInstanceLoader? ActivityMagicDrawing { get; set; }

    /// <summary>
    /// Searched in order, so the first entry wins when two share an activity id.
    /// </summary>
    public List<CustomActivityInstanceLoader> CustomActivityLoaders { get; } = [];

    /// <summary>Serves the custom activities that have no loader of their own.</summary>
    public AActivityInstanceLoader? BundlelessCustomActivityLoader { get; set; }

    /// <summary>
    /// A custom activity is matched by its CustomActivityId and falls back to
    /// BundlelessCustomActivityLoader when no entry has that id; both graphics editor types share
    /// one loader. The result is null for a type without a case or a loader that was not set, and
    /// LoadResources then throws, which ends in the ResourcesLoadError state.
    /// </summary>
    public IActivityInstanceLoader? GetLoader(IActivityMeta meta) => meta.ActivityType switch
    {
        EActivityType.Custom => CustomActivityLoaders.Find(custom => custom.ActivityId == meta.CustomActivityId)?.InstanceLoader
            ?? BundlelessCustomActivityLoader,
        EActivityType.GraphicsEditor or EActivityType.GraphicsEditor_Drawing => ActivityLoaderGraphicsEditor,
        EActivityType.Puzzle => ActivityLoaderPuzzle,
        EActivityType.JigsawPuzzle => ActivityLoaderJigsawPuzzle,
        EActivityType.Silhouettes => ActivityLoaderSilhouettes,
        EActivityType.Sorting => ActivityLoaderSorting,
        EActivityType.Memory => ActivityLoaderMemory,
        EActivityType.InteractiveBook => ActivityLoaderInteractiveBooks,
        EActivityType.Flashcards => ActivityLoaderFlashcards,
        EActivityType.Balloons => ActivityLoaderBalloons,
        EActivityType.FallingShapes => ActivityFallingShapes,
        EActivityType.MagicDrawing => ActivityMagicDrawing,
        _ => null,
    };

    /// <summary>
    /// ActivityId is compared with the CustomActivityId of the activity, not with its Id.
    /// </summary>
    public sealed record CustomActivityInstanceLoader(string ActivityId, AActivityInstanceLoader InstanceLoader);
}
