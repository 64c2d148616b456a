using Velmo.Joyloft.Common.ActivityTasks;

namespace Velmo.Joyloft.Screens;

/// <summary>The button beside the dialog's that asks a task for a hint. It shows only while the task can give one.</summary>
internal static class HintButton
{
    public static SceneObject InHud(IActivityTask task)
    {
        var hint = RoundButton("Hint", Icons.Named("hint"), Palette.Sun, () =>
        {
            if (task.TaskHintCanBeShown())
                task.ShowTaskHint();
        }).InCorner(Anchor.TopRight, place: 1);
        return SceneFrame.Hud(hint).With(new ShownWhile(hint, task.TaskHintCanBeShown));
    }
}
