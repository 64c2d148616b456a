using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.UI.Dialogs;

namespace Velmo.Joyloft.Testing;

// Activities are named by their ids in content/catalogue.yaml.
public sealed partial class TestApp
{
    private const double PopupSeconds = 0.35;

    /// <summary>True while the cover between scenes is up, and so takes the pointer.</summary>
    public bool IsFading => SceneFadeInOutAnimation.Instance?.Image.Owner.IsActive ?? false;

    /// <summary>Starts the app and opens an activity without any tapping. It returns once the activity has faded in.</summary>
    public static TestApp Open(string activityId, Func<AppSetup, AppSetup>? adjust = null)
    {
        var app = Start(Scenes.AppMainMenu, adjust);
        try
        {
            return app.OpenFromMenu(activityId);
        }
        catch
        {
            app.End();
            throw;
        }
    }

    /// <summary>Like <see cref="Open"/>, for an app that is in the menu already. Back then finds the activity's group open.</summary>
    public TestApp OpenFromMenu(string activityId)
    {
        var group = GroupOf(activityId);
        OpenActivityMetaGroupRequestEvent.Raise(group, animateAppearance: false);
        return OpenFromMenu(group.Activities.First(activity => activity.Id == activityId));
    }

    /// <summary>Opens a record of the test's own.</summary>
    public TestApp OpenFromMenu(IActivityMeta activity)
    {
        OpenActivityMetaRequestEvent.Raise(activity);
        return WaitForActivity();
    }

    /// <summary>Taps its way to an activity as a child would, from the intro, the home screen or the menu.</summary>
    public TestApp WalkTo(string activityId) => WalkToTile(activityId).Tap($"Tiles/{activityId}").WaitForActivity();

    /// <summary>Like <see cref="WalkTo"/>, but stops with the activity's tile in reach.</summary>
    public TestApp WalkToTile(string activityId)
    {
        if (SceneName != Scenes.AppMainMenu)
            Arrive(Scenes.AppHome).Tap("Play");

        Arrive(Scenes.AppMainMenu);
        while (Has("Group/Close"))
            Tap("Group/Close").Wait(PopupSeconds);

        var way = GroupOf(activityId).WayUp().Reverse().Skip(1).ToList();
        var carousel = Find<CategoryHorizontalListView>();
        for (var turns = 0; carousel.MainItem.ActivityMetaGroup != way[0] && turns < carousel.ItemCount; turns++)
            Tap(carousel.GetItem(carousel.MainItemIndex + 1).Owner).WaitUntil(() => carousel.IsAtRest);

        Tap($"Cards/{way[0].Id}").Wait(PopupSeconds);
        foreach (var group in way.Skip(1))
            ScrollTo(group.Id).Tap($"Tiles/{group.Id}").Wait(PopupSeconds);

        return ScrollTo(activityId);
    }

    /// <summary>Steps until the named scene is up and has faded in.</summary>
    public TestApp Arrive(string scene) => WaitForScene(scene).WaitUntil(() => !IsFading);

    /// <summary>Steps through the loader scene until the activity has faded in, and throws if the loader gives up.</summary>
    public TestApp WaitForActivity()
    {
        WaitForScene(Scenes.AppLoader).WaitUntil(() => SceneName != Scenes.AppLoader || Stage.Find<DialogView>() is not null);
        return SceneName != Scenes.AppLoader
            ? Arrive(SceneName)
            : throw new InvalidOperationException(log.Last(entry => entry.Text.Contains("ActivityLoaderError")).Text);
    }

    private static IActivityMetaGroup GroupOf(string activityId) =>
        Catalogue.Root.GroupsBelow().FirstOrDefault(group => group.Activities.Exists(activity => activity.Id == activityId))
        ?? throw new InvalidOperationException($"The catalogue has no activity \"{activityId}\".");

    private TestApp ScrollTo(string tileId)
    {
        for (var notches = 0; !CanReach($"Tiles/{tileId}") && notches < 50; notches++)
            Scroll(View.Size / 2, -1);

        return this;
    }
}
