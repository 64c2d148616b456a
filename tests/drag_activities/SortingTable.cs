using Velmo.Joyloft.Sorting;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>
/// A plain sorting game to play in tests: a zone on the left and one on the right, a group for each with items named after it, and
/// a bar of places along the bottom. The scene is drawn at twice the size of its frame, so it is fitted by half.
/// </summary>
internal sealed class SortingTable
{
    public static readonly Vector3 Parking = new(0, -30, 0);

    public int[] GroupSizes { get; init; } = [2, 2];

    public int Places { get; init; } = 2;

    public bool WithZones { get; init; } = true;

    public Action<SortingSceneConfiguration> Configure { get; init; } = _ => { };

    /// <summary>The game's whole activity scene: the controller, its frame, and the room for the copy.</summary>
    public SceneObject Build(out ActivitySortingController controller)
    {
        var root = new SceneObject("Games");
        var frame = new SceneObject("Frame") { LocalScale = new(6, 4, 1) };
        controller = new ActivitySortingController { SortingSceneFrame = frame, SortingScenesRoot = root };
        controller.RunConfiguration = new() { SortingSceneSO = new("table", new Template("Table", Scene)) };
        return new SceneObject("Sorting", frame, root, new SceneObject("Controller", controller));
    }

    private SceneObject Scene()
    {
        var parking = new SceneObject("Parking") { LocalPosition = Parking * 2 };
        var configuration = new SortingSceneConfiguration { InactiveItemTransform = parking };
        Configure(configuration);
        var frame = new SceneObject("Frame") { LocalScale = new(12, 8, 1) };
        var scene = new SceneObject("Table", new SortingScene { Frame = frame }, configuration, parking, frame);

        var bar = scene.Add(new SceneObject("Bar", new SelectionBar()) { LocalPosition = new(0, -6, 0) });
        for (var i = 0; i < Places; i++)
            bar.Add(new SceneObject($"Place {i}", new SelectionBarPlace()) { LocalPosition = new((i - ((Places - 1) / 2f)) * 3, 0, 0), LocalScale = new(2, 2, 1) });

        for (var g = 0; g < GroupSizes.Length; g++)
        {
            var side = g == 0 ? "left" : g == 1 ? "right" : $"group {g}";
            var group = scene.Add(new SceneObject(side, new ItemGroup()));
            for (var i = 0; i < GroupSizes[g]; i++)
            {
                group.Add(new SceneObject(
                    $"{side} {i}", new Item(), new BoxCollider { IsTrigger = true }, new SpriteRenderer())
                {
                    LocalPosition = new(ZoneX(g) + (i * 0.5f), 2, 0),
                    LocalScale = new(2, 2, 1),
                });
            }

            if (WithZones)
            {
                var center = new SceneObject("Center");
                scene.Add(new SceneObject(
                    $"{side} zone",
                    new TargetZone { ItemGroup = group.Require<ItemGroup>(), CenterPoint = center },
                    new BoxCollider(),
                    center)
                {
                    LocalPosition = new(ZoneX(g), 2, 0),
                    LocalScale = new(6, 6, 1),
                });
            }
        }

        return scene;
    }

    private float ZoneX(int group) => (group - ((GroupSizes.Length - 1) / 2f)) * 9;
}
