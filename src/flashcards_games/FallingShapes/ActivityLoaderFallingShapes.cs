/*
 * Gathers the pictures of a falling-shapes activity and opens its scene with them. ImportSources
 * works through the activity's sources one at a time and collects one image set for each. The
 * result stays in runConfiguration, which CreateActivitySceneIntent passes to the scene.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.PictureImport;
using Velmo.Navigation;

namespace Velmo.Joyloft.FallingShapes;

/// <summary>The game's entry among the loader scene's configurations. It has nothing to set.</summary>
public sealed class ActivityConfigurationFallingShapes : Singleton<ActivityConfigurationFallingShapes>;

public sealed class ActivityLoaderFallingShapes : APictureGameLoader<ActivityMetaFallingShapes>
{
    /// <summary>
    /// Null until ImportSources has begun, and an intent created before that carries no
    /// configuration.
    /// </summary>
    private ActivityRunConfigurationFallingShapes? runConfiguration;

    public override SceneIntent CreateActivitySceneIntent() => new(new Scene(Scenes.ActivityFallingShapes, runConfiguration));

    private protected override IEnumerable<Wait> ImportSources(ActivityMetaFallingShapes meta, object? config)
    {
        // A configuration of another type, or none, is replaced by a new one in the default
        // language.
        runConfiguration = config as ActivityRunConfigurationFallingShapes ?? new() { ContentLanguage = DefaultContentLanguage };
        runConfiguration.ImageSources.AddRange(meta.ImageSources);

        List<FallingShapeImageSet> sets = [];
        foreach (var source in meta.ImageSources)
        {
            var set = new FallingShapeImageSet();
            yield return Wait.For(new PictureImporter<FallingShapeImage>(source, set.Images).Import(runConfiguration.ContentLanguage));
            // Done after the import has filled the list. The game chooses each shape's template by
            // this mode.
            set.Images.ForEach(image => image.WorkMode = source.WorkMode);
            sets.Add(set);
        }

        runConfiguration.ImageSets = sets;
    }
}
