/*
 * Builds the navigation dialog and its parts, and hands them to the dialog's component through one
 * parameters object. The fixed row holds back, replay and home, with the game's choices above it,
 * and the top and bottom columns are left empty for configured content. Conditions decide when the
 * replay and close buttons show. Replay goes through the task, which may be null in a scene that
 * has none.
 */
using Velmo.Joyloft.Common.ActivityTasks;
using Velmo.Joyloft.Common.Navigation;

namespace Velmo.Joyloft.Screens;

/// <summary>The dialog that games end in: back, play again and home as pictures, under whatever choices the game offers.</summary>
internal static class NavigationDialog
{
    private const float ButtonSize = 124;

    public static SceneObject BackButton(float size = ChildSize) =>
        RoundButton("Back", Icons.Back, Palette.Coral, size: size).With(new ActivityNavigationBackButton());

    /// <summary>A row for up to six buttons of a child's size.</summary>
    public static SceneObject ChoiceRow(string name = "Sizes") => Row(name, spacing: 18).Across(150);

    public static SceneObject Build(IActivityTask? task, SceneObject? choices)
    {
        // Created before the buttons, because replay and close call it.
        var dialog = new ActivityNavigationDialog();
        var replay = RoundButton("Replay", Icons.Replay, Palette.Leaf, () => Replay(dialog, task), size: 156);
        var home = RoundButton("Home", Icons.Home, Palette.Sky, size: ButtonSize).With(new ActivityNavigationHomeButton());
        var buttons = Row("Buttons", spacing: 36, BackButton(ButtonSize), replay, home).Across(190);
        var (top, bottom) = (Column("Top", spacing: 10), Column("Bottom", spacing: 10));
        // Previous and next get no action here; the dialog receives their Button components
        // through the parameters.
        var previous = RoundButton("Previous", Icons.Previous, Palette.Leaf).At(Anchor.Left, x: -70);
        var next = RoundButton("Next", Icons.Next, Palette.Leaf).At(Anchor.Right, x: 70);
        var close = CloseButton(dialog.Close);

        // The sheet is as high as its rows, and the buttons round its edge must not count as rows.
        var edge = new SceneObject("Edge", previous, next, close);
        // The height is 0 because the layout sets it from the rows; only the width is chosen,
        // wider when there are choices. A null choices adds no row.
        var body = Sheet("Sheet", new ColumnLayout { FitsContent = true, Padding = new(30, 44) }, top, choices, buttons, bottom, edge)
            .Sized(choices is null ? 660 : 800, 0);
        var panel = Popups.Resident("Pop-up", body, out var popup).Shielded();
        var background = popup.Background!.With(new ActivityNavigationDialogBackground());
        // The component finds its parts only through these references, so a part that is replaced
        // above has to be passed on here as well.
        var parameters = new ActivityNavigationDialogParameters
        {
            DialogPopup = popup,
            DialogRoot = body,
            DialogBackgroundRoot = background,
            ButtonPreviousRoot = previous,
            ButtonPrevious = previous.Require<Button>(),
            ButtonNextRoot = next,
            ButtonNext = next.Require<Button>(),
            ContentRoot = buttons,
            ButtonDefaultTemplate = new Template("Button", ConfiguredButton),
            TopContentRoot = top,
            BottomContentRoot = bottom,
        };

        // The conditions are functions, so they follow the task and the dialog's mode as these
        // change. Without a task the first is false and replay stays hidden.
        return Widgets("Navigation dialog", LayerOrder.Popups, parameters, dialog,
            new ShownWhile(replay, () => task?.TaskSoftResetManager is not null),
            new ShownWhile(close, () => dialog.Mode == ActivityNavigationDialog.EMode.Normal),
            panel);
    }

    private static void Replay(ActivityNavigationDialog dialog, IActivityTask? task)
    {
        // Comparing with true covers both a missing task, where the result is null, and a task
        // that answers false. Either way the dialog stays open.
        if (task?.IsTaskSoftResetSupported() != true)
            return;

        // The dialog closes only once the reset is known to be supported, and before the task
        // starts over.
        dialog.Close();
        task.SoftResetTask();
    }

    /// <summary>For the buttons that a navigation configuration lists.</summary>
    private static SceneObject ConfiguredButton()
    {
        // The pictures start empty and the label blank; the component at the end gets them, so
        // that each configured button can be given its own look.
        var (background, icon) = (new Picture(), new Picture());
        var face = RimmedFace(Palette.Sun, Panel.Round, rim: 4, edge: 5).With(
            new SceneObject("Background", background).Stretched(4),
            new SceneObject("Icon", icon).Stretched(24),
            Blank(out var label, TextStyles.Button, Color.White).Stretched(12));
        var button = Pressable("Button", face).Sized(ChildSize);
        return button.With(new ActivityNavigationDialogButton
        {
            Button = button.Require<Button>(),
            LabelText = label,
            IconImage = icon,
            BackgroundImage = background,
        });
    }
}
