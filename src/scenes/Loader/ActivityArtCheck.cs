using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Screens;

/// <summary>
/// Stops an activity whose own pictures cannot be read from opening, so that the child gets the loader's error dialog and not a
/// black sky or a game of invisible pieces.
/// </summary>
internal sealed class ActivityArtCheck : AActivityRunConfigurationConfigurator
{
    /// <summary>The bundles under art/ that each kind's scene draws with, besides those that every screen shares.</summary>
    private static readonly Dictionary<EActivityType, string[]> OwnArt = new()
    {
        [EActivityType.Balloons] = ["balloons"],
        [EActivityType.FallingShapes] = ["blocks"],
        [EActivityType.Memory] = ["memory"],
        [EActivityType.MagicDrawing] = ["magic", "effects"],
        [EActivityType.GraphicsEditor] = ["editor"],
        [EActivityType.GraphicsEditor_Drawing] = ["editor"],
    };

    public override void ConfigureRunConfiguration(IActivityMeta activityMeta, IActivityInstanceLoader loader, ref object? runConfiguration)
    {
        foreach (var art in OwnArt.GetValueOrDefault(activityMeta.ActivityType, []))
        {
            if (!Art.CanOpen(art))
                throw new InvalidDataException($"The pictures of art/{art} cannot be read.");
        }
    }
}
