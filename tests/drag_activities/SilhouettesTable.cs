/*
 * Builds a silhouettes picture and the controller that plays it, with positions simple enough to
 * calculate by hand. Build makes only the surroundings and wraps Picture in a template, so the
 * pieces and the bar come into being when that template is instantiated. Configure is called at
 * that point too, not in Build.
 */
using Velmo.Joyloft.Silhouettes;

namespace Velmo.Joyloft.Tests.DragActivities;

/// <summary>
/// A plain silhouettes picture to play in tests: a row of pieces of one unit, two units apart, each image on its shadow, and a
/// column of places on the right. The picture is drawn at its frame's size, so it is placed as it stands.
/// </summary>
internal sealed class SilhouettesTable
{
    public int Pieces { get; init; } = 5;

    public int Places { get; init; } = 3;

    public Action<SilhouettesSceneConfig> Configure { get; init; } = _ => { };

    /// <summary>
    /// Gives (-5, 1), (-3, -1), (-1, 1), (1, -1) and (3, 1), so neighbours are about 2.8 apart. A
    /// sixth piece would be at (5, -1), only half a unit from the bar's x of 5.5.
    /// </summary>
    public static Vector3 TargetOf(int piece) => new(-5 + (piece * 2), piece % 2 == 0 ? 1 : -1, 0);

    public SceneObject Build(out ActivitySilhouettesController controller)
    {
        var root = new SceneObject("Pictures");
        var frame = new SceneObject("Frame", new SilhouettesSceneFrame()) { LocalScale = new(10, 8, 1) };
        controller = new ActivitySilhouettesController { SilhouettesSceneFrame = frame.Require<SilhouettesSceneFrame>(), SilhouetteSceneRoot = root };
        controller.RunConfiguration = new() { SilhouettesScene = new("table", new Template("Table", Picture)) };
        return new SceneObject("Silhouettes", frame, root, new SceneObject("Controller", controller));
    }

    private SceneObject Picture()
    {
        var parking = new SceneObject("Parking") { LocalPosition = new(20, 0, 0) };
        var configuration = new SilhouettesSceneConfig { InactiveItemsTransform = parking };
        Configure(configuration);
        // Must keep the scale of the frame in Build, 10 by 8. With another size the picture would
        // no longer stand at its drawn positions, on which the tests' numbers rest.
        var frame = new SceneObject("Frame") { LocalScale = new(10, 8, 1) };
        var picture = new SceneObject("Table", new SilhouettesScene { FrameTransform = frame }, configuration, frame, parking);

        var bar = picture.Add(new SceneObject("Bar", new SelectionBar()) { LocalPosition = new(5.5f, 0, 0) });
        // Three places are at y 2.5, 0.9 and -0.7. With Places at 0 the bar stays empty.
        for (var i = 0; i < Places; i++)
            bar.Add(new SceneObject($"Place {i}", new SelectionBarPlace()) { LocalPosition = new(0, 2.5f - (i * 1.6f), 0), LocalScale = new(0.8f, 0.8f, 1) });

        for (var i = 0; i < Pieces; i++)
        {
            // Frame, shadow and image share one position, so the image starts out exactly on its
            // shadow.
            picture.Add(new SceneObject(
                $"Piece {i}",
                new SceneItem(),
                new SceneObject("Frame", new SceneItemFrame()) { LocalPosition = TargetOf(i) },
                new SceneObject("Shadow", new SceneItemSilhouette(), new BoxCollider { IsTrigger = true }) { LocalPosition = TargetOf(i) },
                new SceneObject($"Image {i}", new SceneItemImage(), new BoxCollider { IsTrigger = true }, new SpriteRenderer())
                {
                    LocalPosition = TargetOf(i),
                }));
        }

        return picture;
    }
}
