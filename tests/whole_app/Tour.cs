using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.GraphicsEditor;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.Memory;
using Velmo.Joyloft.Screens;
using Velmo.Joyloft.Tests.Drawing;
using Velmo.Joyloft.Tests.MemoryGame;

namespace Velmo.Joyloft.Tests.EndToEnd;

/// <summary>Walks through every screen and dialog by real taps, notes what is wrong on the way, and can photograph each stop.</summary>
internal sealed class Tour(TestApp app, string? folder)
{
    /// <summary>A text that has to be set smaller than this to fit its box is too long for it, and should have wrapped.</summary>
    private const float SmallestShrinkage = 0.84f;

    private const double Settle = 0.5;
    private const string LoaderError = "ActivityLoaderError";
    private const string SaveError = "GESavesManager: cannot write";

    /// <summary>Buttons that some activities have, and that lead to a dialog or a bar worth seeing.</summary>
    private static readonly string[] Detours = ["More", "Sticker tool", "Erase", "Export"];

    private readonly HashSet<string> scenesSeen = [];
    private int stops;

    public SortedSet<string> Problems { get; } = [];

    public void Walk()
    {
        app.Wait(seconds: 0.4);
        Stop("intro");
        app.Arrive(Scenes.AppHome).Wait(seconds: 1);
        Stop("legal-notice");
        app.GoHome();
        Stop("home");
        VisitParents();

        app.Tap("Play").Arrive(Scenes.AppMainMenu);
        Stop("menu");
        foreach (var group in Catalogue.Root.GroupsBelow())
        {
            foreach (var activity in group.Activities)
                Visit(group, activity, isFirstOfGroup: activity == group.Activities[0]);
        }

        app.GoHome();
        VisitRareDialogs();
        var warnings =
            app.Logged.Where(entry => entry.Level >= LogLevel.Warning && !entry.Text.StartsWith(LoaderError, StringComparison.Ordinal)
                && !entry.Text.StartsWith(SaveError, StringComparison.Ordinal));
        Problems.UnionWith(warnings.Select(entry => entry.ToString()));
    }

    private void VisitParents()
    {
        app.Tap("Parents").Wait(Settle);
        Stop("gate");
        app.PassGate().Wait(Settle);
        for (var view = app.Find<ScrollView>("Parents' area"); ; app.Scroll(app.PointOf(view.Owner), notches: -8))
        {
            Stop("parents");
            if (view.Position == 0)
                break;
        }

        app.Reveal("Remove all").Hold("Remove all", seconds: 2.1).Wait(Settle);
        Stop("remove-all");
        app.Tap("Dialog/Yes").Wait(Settle * 2);
        Stop("removed");
        app.Wait(seconds: 4).Reveal("Show credits").Tap("Show credits").Wait(Settle);
        Stop("credits");
        app.GoHome();
    }

    /// <summary>Those that wait for days of play, or for something to go wrong.</summary>
    private void VisitRareDialogs()
    {
        app.Find<RateNotice>(includeInactive: true).Show();
        app.Wait(Settle);
        Stop("rate-notice");

        app.GoHome().Tap("Play").Arrive(Scenes.AppMainMenu);
        OpenActivityMetaRequestEvent.Raise(new ActivityMeta { Id = "broken" });
        app.WaitForScene(Scenes.AppLoader).Wait(seconds: 1);
        Stop("error");

        // A full disk, on the way out of a picture.
        app.GoHome().Tap("Play").Arrive(Scenes.AppMainMenu);
        var page = Catalogue.Root.AllActivities().First(activity => activity.ActivityType == EActivityType.GraphicsEditor).Id;
        app.WalkTo(page).ExpectLog(SaveError);
        AtomicFile.BeforeStep = step =>
        {
            if (step.Contains(page, StringComparison.Ordinal))
                throw new IOException("No space left on device");
        };
        try
        {
            app.Tap("Hud/Back").Arrive(Scenes.AppMainMenu).Wait(Settle);
            Stop("not-saved");
        }
        finally
        {
            AtomicFile.BeforeStep = null;
        }

        app.GoHome();
    }

    private void Visit(IActivityMetaGroup group, IActivityMeta activity, bool isFirstOfGroup)
    {
        app.WalkToTile(activity.Id);
        if (isFirstOfGroup)
            Stop($"group-{group.Id}");

        app.Tap($"Tiles/{activity.Id}").WaitForActivity().Wait(seconds: 4).ForgetSounds();
        Stop(activity.Id);
        TurnThePages(activity.Id);
        app.Play(seconds: 4);
        if (!app.SoundedNames.Except(["meadow", "playtime", "daydream"]).Any())
            Problems.Add($"{activity.Id}: playing it made no sound");

        Stop($"{activity.Id}-played");
        if (scenesSeen.Add(app.SceneName))
            TakeDetours(activity.Id);

        SeeTheEnd(activity.Id);

        app.LeaveActivity();
        if (activity != group.Activities[^1])
            return;

        // Its tiles now show what was drawn, and the group above it can be seen once it is closed.
        Stop($"group-{group.Id}-after");
        if (app.Tap("Group/Close").Wait(Settle).Has("Group/Close"))
            Stop($"group-{group.Parent?.Id}");
    }

    private void TakeDetours(string activityId)
    {
        foreach (var button in Detours.Where(app.CanReach))
        {
            app.Tap(button).Wait(Settle);
            Stop($"{activityId}-{button.ToLowerInvariant().Replace(' ', '-')}");
            if (Array.Find(["Dialog/No", "Close"], app.CanReach) is { } wayBack)
                app.Tap(wayBack).Wait(Settle);
        }
    }

    /// <summary>Each page of a book after the first, once its turn is over; then back to the first, to be played from there.</summary>
    private void TurnThePages(string activityId)
    {
        if (app.FindAll<BookNavigation>() is not [var navigation])
            return;

        for (var page = 2; !(navigation.IsCurrentSceneLast && navigation.IsCurrentViewLastInCurrentScene); page++)
        {
            Turn("Next");
            Stop($"{activityId}-page-{page:00}");
        }

        while (!(navigation.IsCurrentSceneFirst && navigation.IsCurrentViewFirstInCurrentScene))
            Turn("Previous");

        void Turn(string button) =>
            app.Tap(button).WaitUntil(() => navigation.State == EBookNavigationState.Normal, seconds: 3).Wait(Settle);
    }

    /// <summary>
    /// How a round of memory is celebrated, where a sticker put down over the picture's lower edge ends up, and how a book asks before it
    /// starts again and then reads itself.
    /// </summary>
    private void SeeTheEnd(string activityId)
    {
        if (app.FindAll<MemoryController>().Count > 0)
        {
            app.FinishRound().Wait(seconds: 1.5);
            Stop($"{activityId}-finale");
            app.WaitUntil(() => app.CanReach("Replay")).Wait(Settle);
            Stop($"{activityId}-finished");
        }
        else if (app.FindAll<BookAutoPlay>().Count > 0)
        {
            app.Tap("Restart").Wait(Settle);
            Stop($"{activityId}-restart");
            app.Tap("Dialog/Yes").Wait(seconds: 2);
            app.Tap("AutoPlay").Wait(seconds: 8);
            Stop($"{activityId}-reading-itself");
        }
        else if (app.FindAll<GEStickerbarItem>().Find(item => app.CanReach(item.Owner)) is { } sticker)
        {
            app.Drag(app.PointOf(sticker.Owner), EditorDesk.At(0.5f, 0.01f)).Wait(seconds: 1);
            Stop($"{activityId}-sticker-on-the-edge");
        }
    }

    private void Stop(string name)
    {
        foreach (var label in app.FindAll<Label>().Where(label => label.Shrinkage < SmallestShrinkage))
            Problems.Add($"{label.Owner}: \"{label.Text}\" is shrunk to {label.Shrinkage:P0}");
        foreach (var text in app.FindAll<TextRenderer>().Where(text => text.Shrinkage < SmallestShrinkage))
            Problems.Add($"{text.Owner}: \"{text.Text}\" is shrunk to {text.Shrinkage:P0}");

        stops++;
        if (folder is null)
            app.DrawIfChanged();
        else
            app.Screenshot(Path.Combine(folder, $"{stops:000}-{name}.png"));
    }
}
