/*
 * Imports the pictures of each source into a set of its own, one source after another, and hands
 * them to the balloons scene in a run configuration. The scene intent carries that configuration,
 * so it has to be created after ImportSources has run.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.PictureImport;
using Velmo.Navigation;

namespace Velmo.Joyloft.Balloons;

public sealed class ActivityLoaderBalloons : APictureGameLoader<ActivityMetaBalloons>
{
    private ActivityRunConfigurationBalloons? runConfiguration;

    public override SceneIntent CreateActivitySceneIntent() => new(new Scene(Scenes.ActivityBalloons, runConfiguration));

    private protected override IEnumerable<Wait> ImportSources(ActivityMetaBalloons meta, object? config)
    {
        runConfiguration = config as ActivityRunConfigurationBalloons ?? new() { ContentLanguage = DefaultContentLanguage };
        runConfiguration.ImageSources.AddRange(meta.ImageSources);

        List<BalloonImageSet> sets = [];
        foreach (var source in meta.ImageSources)
        {
            var set = new BalloonImageSet();
            // The importer is given the set's own list to fill, and the loop goes on only when it
            // is done.
            yield return Wait.For(new PictureImporter<BalloonImage>(source, set.BalloonImages).Import(runConfiguration.ContentLanguage));
            sets.Add(set);
        }

        runConfiguration.BalloonImageSets = sets;
    }
}
