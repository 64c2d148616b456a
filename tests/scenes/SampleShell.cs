/*
 * Starts the app's scenes for tests on a small catalogue with known ids. Start wraps the building
 * of each scene in Build, which fills Catalogue.Root before the scene's tree is made, and adds the
 * scene that every Activity names as its own. The catalogue is shared, so a Group given a parent
 * from it changes what later scenes show.
 */
using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Screens;

/// <summary>
/// The real scenes with a catalogue of the tests' own: categories "c0" to "c5". The first holds "game", "other" and the thirty tiles up
/// to "extra29"; the third holds the group "inner", and that "deep". Every activity opens one small game in the real frame.
/// </summary>
internal static class SampleShell
{
    public const string GameScene = "Game";

    /// <summary>
    /// adjustLoader runs once a scene's tree is built, and only for a tree that holds an
    /// ActivityLoaderController.
    /// </summary>
    public static TestApp Start(string scene = Scenes.AppMainMenu, Action<ActivityLoaderController>? adjustLoader = null) =>
        TestApp.Start(scene, setup => setup with
        {
            Scenes = [.. setup.Scenes.Select(each => each with { Build = () => Build(each, adjustLoader) }), new(GameScene, BuildGame)],
        });

    public static ActivityMeta Activity(string id) => new() { Id = id, CustomActivityId = GameScene };

    /// <summary>
    /// Adds itself to the parent's groups; with a null parent it stays outside the catalogue.
    /// </summary>
    public static ActivityMetaGroup Group(string id, ActivityMetaGroup? parent, params ActivityMeta[] activities)
    {
        var group = new ActivityMetaGroup { Id = id, Parent = parent, Activities = [.. activities] };
        group.TitleLocalization[Language.English] = id;
        parent?.ActivityGroups.Add(group);
        return group;
    }

    private static SceneObject Build(SceneDefinition scene, Action<ActivityLoaderController>? adjustLoader)
    {
        // Build runs for each scene, so the groups are made only if "c0" is not yet first; later
        // scenes then find the same objects.
        if (Catalogue.Root.ActivityGroups is not [{ Id: "c0" }, ..])
        {
            Catalogue.Root.ActivityGroups.Clear();
            // Group adds to the root as it runs, so ToList makes each category exactly once.
            var categories = Enumerable.Range(0, 6).Select(index => Group($"c{index}", Catalogue.Root)).ToList();
            categories[0].Activities.AddRange(Activity("game"), Activity("other"));
            categories[0].Activities.AddRange(Enumerable.Range(0, 30).Select(number => Activity($"extra{number}")));
            Group("inner", categories[2], Activity("deep"));
        }

        var tree = scene.Build();
        if (tree.FindBelow<ActivityLoaderController>() is { } loader)
            adjustLoader?.Invoke(loader);
        return tree;
    }

    private static SceneObject BuildGame()
    {
        // One object serves as the frame's task and as part of its content.
        var game = new Game();
        return new ActivityFrame { Task = game }.Around(GameScene, Backdrops.Sky(), game);
    }

    internal sealed class Game : ActivityTask, IActivityTaskSoftReset
    {
        public bool CanReset { get; set; } = true;

        public int Resets { get; private set; }

        public bool IsTaskSoftResetSupported(IActivityTask task) => CanReset;

        /// <summary>
        /// Reports success before it returns, so there is nothing left to cancel; the count has
        /// already risen when the callback runs.
        /// </summary>
        public ICancelable? TaskSoftReset(IActivityTask task, ActivityTaskActionCallback callback)
        {
            Resets++;
            callback(ActivityTaskActionResult.OK);
            return null;
        }
    }
}
