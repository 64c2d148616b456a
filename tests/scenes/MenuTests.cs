/*
 * Drives the menu, its nested group dialogs and the fade into an activity through a simulated app,
 * and checks what a user would see or reach. Tests that need known ids start from SampleShell and
 * walk to a tile before they tap; those about pictures and titles start TestApp directly, and the
 * one about fixed places shows a dialog with no menu around it.
 */
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.Localization;
using Velmo.Navigation;
using Velmo.UI;

namespace Velmo.Joyloft.Tests.Screens;

public sealed class MenuTests
{
    [Fact]
    public void Back_from_an_activity_finds_its_category_in_the_middle_and_its_groups_open_and_still()
    {
        using var app = SampleShell.Start(Scenes.AppIntro).WalkTo("deep");
        // The intro leaves no entry in the history, so Back leads from the activity to the menu
        // and not to where the app started.
        Assert.Equal([Scenes.AppHome, Scenes.AppMainMenu], SceneNavigation.History.Select(scene => scene.BuildName));

        app.Tap("Back").WaitForScene(Scenes.AppMainMenu);

        var dialogs = app.FindAll<ActivityMetaGroupDialog>();
        // "deep" lies in "inner", which lies in "c2", so both dialogs must be back, the outer
        // first. A body at full scale is one that is not growing into view.
        Assert.Equal([("c2", Vector3.One), ("inner", Vector3.One)], dialogs.Select(dialog => (dialog.Title, dialog.Popup.Body.LocalScale)));
        Assert.Equal(2, app.Find<CategoryHorizontalListView>().MainItemIndex);
        // The first draw takes up whatever arriving has changed, so its result is dropped; only
        // the one a second later shows that the menu rests.
        app.Arrive(Scenes.AppMainMenu).DrawIfChanged();
        Assert.False(app.Wait(1).DrawIfChanged());

        app.WalkTo("extra29");
        Assert.Equal(SampleShell.GameScene, app.SceneName);
    }

    [Fact]
    public void A_group_inside_a_group_dims_the_backdrop_no_further_and_keeps_clicks_from_the_dialog_under_it()
    {
        using var app = SampleShell.Start().WalkToTile("deep");
        var corner = new Vector2(5, 5);
        // Taken with both dialogs open. The same colour with only one left shows that the second
        // added no dimming of its own.
        var underTwo = app.PixelAt(corner);
        Assert.False(app.CanReach("inner"));

        app.Tap("Group/Close").Wait(0.5);

        Assert.Equal((true, underTwo), (app.CanReach("inner"), app.PixelAt(corner)));
    }

    [Fact]
    public void The_menu_keeps_no_decoded_pixels_of_its_pictures_from_files_and_shows_them_when_a_group_opens()
    {
        // The activities of SampleShell have no icons, so this test needs the app's own catalogue.
        using var app = TestApp.Start(Scenes.AppMainMenu);
        var fromFiles = Catalogue.Root.AllActivities().Select(activity => activity.Icon?.Texture).OfType<RasterTexture>().ToList();
        // Without this the next check would pass on an empty list.
        Assert.NotEmpty(fromFiles);
        Assert.DoesNotContain(fromFiles, texture => texture.HoldsPixels);

        var jigsaw = Catalogue.Root.AllActivities().First(activity => activity.ActivityType == EActivityType.JigsawPuzzle);
        var icon = (RasterTexture)jigsaw.Icon!.Texture;
        // Counted before the group opens, so that a rise can only come from what the walk and the
        // drawing put there.
        var onGpu = Textures.CountOnGpu;
        app.WalkToTile(jigsaw.Id).Capture();
        Assert.True(Textures.CountOnGpu > onGpu);
        Assert.False(icon.HoldsPixels);
        Assert.Equal((icon.Width, icon.Height), (icon.ReadPixels().Width, icon.ReadPixels().Height));
    }

    [Fact]
    public void A_second_request_during_the_fade_is_ignored()
    {
        using var app = SampleShell.Start().WalkToTile("game").Tap("game").Step(5);

        // Raised directly, as a tap would test only whether the fade blocks input, not whether the
        // request itself is refused.
        OpenActivityMetaRequestEvent.Raise(SampleShell.Activity("other"));

        Assert.Single(app.FindAll<AsyncSceneLoader>());
        Assert.Equal("game", app.WaitForScene(Scenes.AppLoader).Find<ActivityLoaderController>().ActivityMeta?.Id);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(14)]
    public void A_double_click_on_a_category_opens_its_dialog_once_and_nothing_in_it(int framesBetween)
    {
        using var app = SampleShell.Start().Arrive(Scenes.AppMainMenu);
        var point = new Vector2(560, 380);

        app.Tap(point).Step(framesBetween).Tap(point).Wait(1);

        // The second click may neither start an activity, which would change the scene, nor close
        // the dialog or open another, which would change the count.
        Assert.Equal(Scenes.AppMainMenu, app.SceneName);
        Assert.Single(app.FindAll<ActivityMetaGroupDialog>());
    }

    [Fact]
    public void Frantic_tapping_through_the_fades_opens_one_activity_once_and_in_good_time()
    {
        using var app = SampleShell.Start().WalkToTile("game");
        // The points are looked up before the tap, while the tiles can still be found at rest.
        Vector2[] targets = [app.PointOf("other"), app.PointOf("Close"), new(72, 728)];
        var start = app.Tap("game").Calendar.GetUtcNow();

        // Each tap has a finger of its own and takes the next target in turn: 0 is "other", 1
        // "Close", 2 the fixed point, 3 "other" again. The limit of 200 ends the loop if the fade
        // never does.
        for (var i = 0; app.IsFading && i < 200; i++)
            app.Tap(targets[i % targets.Length], finger: i);

        // Measured on the app's clock: the taps must neither cut the fade short nor draw it out.
        Assert.InRange((app.Calendar.GetUtcNow() - start).TotalSeconds, 0.3, 1);
        Assert.Equal(SampleShell.GameScene, app.Wait(1).SceneName);
        Assert.Equal("game", Assert.Single(SceneNavigation.History).GetState<SceneMainMenuState>()?.ActivityMetaId);
    }

    [Fact]
    public void A_dialog_of_fixed_places_fills_them_by_type_and_hides_the_rest()
    {
        // The activities "a", "b" and "c" fit the two Custom places only: "a" and "b" take them in
        // order, "c" finds none left, and the Memory place stays hidden, so two of the three views
        // are found.
        EActivityType[] types = [EActivityType.Memory, EActivityType.Custom, EActivityType.Custom];
        var body = new SceneObject("Body");
        var dialog = new ActivityMetaGroupTemplateDialog { Popup = new Popup { Body = body } };
        dialog.Places.AddRange(types.Select(type => new ActivityMetaGroupTemplateDialog.ActivityMetaPlace(
            body.Add(new SceneObject("Place")).Add(new ActivityMetaView()), type)));
        using var app = TestApp.With(() => new SceneObject("Dialog", dialog.Popup, dialog, body));

        dialog.Show(SampleShell.Group("group", null, [.. "abc".Select(id => SampleShell.Activity($"{id}"))]), animateAppearance: false);

        Assert.Equal(["a", "b"], app.FindAll<ActivityMetaView>().Select(view => view.ActivityMeta?.Id));
    }

    [Fact]
    public void Titles_follow_the_language_and_fall_back_to_the_default_one()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);
        LocalizationSettings.Required.SetStringLanguageCode("PL");

        Assert.Equal("Słowa", Catalogue.Root.ActivityGroups[0].Title);
        // Group sets an English title only, so with Polish chosen the English one must appear.
        Assert.Equal("only English", SampleShell.Group("only English", null).Title);
    }
}
