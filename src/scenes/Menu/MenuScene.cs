using Velmo.Joyloft.App.MainMenu;
using Velmo.Joyloft.Common.Navigation;
using Velmo.Joyloft.GraphicsEditor;
using Velmo.UI;

namespace Velmo.Joyloft.Screens;

/// <summary>The main menu: the carousel of categories, and over it the dialogs of the groups that the child has opened.</summary>
internal static class MenuScene
{
    public static SceneObject Build()
    {
        var carousel = Catalogue.Root.ActivityGroups is [_, ..] categories ? Carousel.Build(categories) : null;
        var controller = new SceneMainMenuController { RootGroup = Catalogue.Root };
        controller.NavigationViews.AddRange(carousel?.GetAll<AMainMenuNavigationView>() ?? []);
        var dialogs = Widgets("Groups", LayerOrder.Popups);
        var home = RoundButton("Home", Icons.Home, Palette.Coral, ActivityNavigation.DefaultButtonHomeAction);

        // The controller hears each request before the handlers do, and the carousel starts after it has been given the saved state.
        return new SceneFrame().Around(
            "Menu",
            new SceneObject("Controller", controller),
            new SceneObject("Saved pictures", new GESavesManager()),
            new SceneObject(
                "Handlers",
                new OpenActivityMetaGroupRequestHandler { DefaultCategoryViewTemplate = GroupDialog.Template, CategoryViewsRoot = dialogs },
                new OpenActivityMetaRequestHandler()),
            Backdrops.Meadow(),
            Widgets("Categories", LayerOrder.Screen, new WidgetGroup(), new Receding(dialogs), carousel),
            SceneFrame.Hud(home.InCorner(Anchor.TopLeft)).With(new WidgetGroup(), new Receding(dialogs)),
            dialogs);
    }

    /// <summary>Fades its widgets away as the first group's dialog grows, so that nothing peeps out round the sheet.</summary>
    private sealed class Receding(SceneObject dialogs) : Component
    {
        private float Opacity => dialogs.Children is [var first, ..] ? 1 - first.Require<Popup>().Body.LocalScale.X : 1;

        protected override float StillFor => Owner.Require<WidgetGroup>().Opacity == Opacity ? float.PositiveInfinity : 0;

        protected override void OnFrame() => Owner.Require<WidgetGroup>().Opacity = Opacity;
    }
}
