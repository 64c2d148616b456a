/*
 * Builds the balloon activity as one object tree, with the controller holding references to the
 * same voice, spawner, emitter and positioner that sit in the tree as components. Spawned balloons
 * come from Balloon.Template and are coloured by BalloonDye, which reads the picture in the view
 * and so needs it set beforehand.
 */
using Velmo.Audio;
using Velmo.Joyloft.Balloons;
using Velmo.Joyloft.Common.Spawner;

namespace Velmo.Joyloft.Screens;

/// <summary>Balloons rise from below the screen for as long as the child likes to pop them.</summary>
internal static class BalloonsScene
{
    /// <summary>
    /// With Balloon's OutOfSight at 7, an untouched balloon has 12.4 units to rise.
    /// </summary>
    private const float StartHeight = -5.4f;

    public static SceneObject Build()
    {
        var (voice, spawner, flock) = (new SoundSource(), new Common.Spawner.Spawner(), new SceneObject("Flock"));
        // Both markers start at X 0, so only their height is settled here.
        var (left, right) = (new SceneObject("Left").Placed(0, StartHeight), new SceneObject("Right").Placed(0, StartHeight));
        var controller = new BalloonsController
        {
            BalloonAudioSource = voice,
            Spawner = spawner,
            SpawnerEmitter = new SpawnerEmitterTime { IsActive = false },
            Positioner = new SPCRandomPositionBox { TransformFrom = left, TransformTo = right },

            // About seven in view, which leaves a small hand room to aim.
            RelativeIntensity = 0.06f,
            PrewarmBalloonCount = 7,
        };

        // The flock holds nothing but what is spawned into it, because Jostling treats its
        // parent's children as the neighbours to push away from.
        return new ActivityFrame { CelebrationSeconds = 0 }.Around(
            "Balloons",
            Backdrops.Of("balloons/sky"),
            new SceneObject("Voice", voice, new AudioSourceSoundSettingsApplicator()),
            new SceneObject(
                "Spawner",
                spawner,
                controller.SpawnerEmitter,
                controller.Positioner,
                new SPCParent { Parent = flock },
                new SimpleProrotypeProvider { Prototypes = [Balloon.Template] },
                new BalloonViewPrototypeConfigurator(),
                new BalloonDye(),
                left,
                right),
            new SceneObject("Controller", controller, new BalloonsInitializer()),
            flock,
            new SceneObject("Warm-up", new EffectWarmUp()));
    }
}
