/*
 * Restarts a magic drawing by running the controller's Initialize again with the configuration it
 * already holds.
 */
using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;

namespace Velmo.Joyloft.MagicDrawing;

/// <summary>Beside the controller, it lets the child cover the picture and start again.</summary>
public sealed class MagicDrawingReplay : Component, IActivityTaskSoftReset
{
    public bool IsTaskSoftResetSupported(IActivityTask task) => task is MagicDrawingController { RunConfiguration: not null };

    public ICancelable? TaskSoftReset(IActivityTask task, ActivityTaskActionCallback callback)
    {
        if (task is MagicDrawingController { RunConfiguration: { } configuration } controller)
            controller.Initialize(configuration);

        // The restart has finished by now, so the callback runs before the method returns and
        // nothing is left to cancel.
        callback(ActivityTaskActionResult.OK);
        return null;
    }
}
