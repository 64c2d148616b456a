/*
 * Assembles the falling shapes activity: backdrop, walls, voice, spawner and controller. The
 * controller is given the same voice and spawner objects that stand in the scene. The walls are
 * plain box colliders held by a borders component, and the spawner draws on the shape templates.
 */
using Velmo.Audio;
using Velmo.Joyloft.FallingShapes;

namespace Velmo.Joyloft.Screens;

/// <summary>Shapes appear in the sky and tumble onto the meadow.</summary>
internal static class FallingShapesScene
{
    private const float Ground = -3.45f;
    /// <summary>
    /// The spawn box reaches from 2.2 to 2.7, so shapes appear below this ceiling and well above
    /// the ground. Raising that box means checking it against this value.
    /// </summary>
    private const float Ceiling = 4;

    // So thick that nothing gets through a wall, and so long that no shape of window opens a corner.
    private const float WallSize = 40;

    public static SceneObject Build()
    {
        // Comes before the block and cutout templates are read and the samples are built. Keep it
        // first.
        ShapeTemplates.PrepareOutlines();
        // Both are named here because each is needed twice, as a part of the scene and as a
        // reference in the controller.
        var (voice, spawner) = (new SoundSource(), new Common.Spawner.Spawner());
        return new ActivityFrame { CelebrationSeconds = 0 }.Around(
            "Falling shapes",
            Backdrops.Meadow(),
            Borders(),
            new SceneObject("Voice", voice, new AudioSourceSoundSettingsApplicator()),
            new SceneObject(
                "Spawner",
                spawner,
                new FallingShapesSpawnerRandomPositionBox { PositionFrom = new(-3.6f, 2.2f, 0), PositionTo = new(3.6f, 2.7f, 0) },
                new FallingShapesSpawnerPrototypeProvider
                {
                    ImageOnShapePrototypes = ShapeTemplates.Blocks,
                    ShapeFromImagePrototypes = [ShapeTemplates.Cutout],
                }),
            new SceneObject(
                "Controller",
                new FallingShapesController { ImageAudioSource = voice, Spawner = spawner },
                new FallingShapesGravityController(),
                new FallingShapesInitializer()),
            new SceneObject("Warm-up", [new EffectWarmUp(), .. ShapeTemplates.Samples()]));
    }

    /// <summary>
    /// Top and bottom are shifted by half a wall, so that the inner face and not the centre lies on
    /// the limit: 4 + 20 = 24 for the top, -3.45 - 20 = -23.45 for the bottom. Left and right are
    /// given no sideways place here, only their size and height.
    /// </summary>
    private static SceneObject Borders()
    {
        var walls = new SceneObject("Borders");
        return walls.With(new FallingShapesBorders
        {
            Top = Wall("Top", Ceiling + (WallSize / 2)),
            Bottom = Wall("Bottom", Ground - (WallSize / 2)),
            Left = Wall("Left", 0),
            Right = Wall("Right", 0),
        });

        // Adds the wall to the shared parent and returns its collider, which is what the borders
        // component keeps. The parent must therefore exist before the first call.
        BoxCollider Wall(string name, float y) =>
            walls.Add(new SceneObject(name).Placed(0, y)).Add(new BoxCollider { Size = new(WallSize) });
    }
}
