/*
 * Fills a pop-up from the current application data. Show rebuilds the content through Initialize
 * and then opens the Popup. ShowFeatured starts at a random featured app, from which the next
 * button steps round in a circle, and AddSection spawns a section for each group, with a view for
 * each app and an optional link. Whatever was below ApplicationsGroupsRoot is destroyed at each
 * opening.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.Localization;
using Velmo.UI;

namespace Velmo.Kids.MoreApps;

/// <summary>One featured app over titled sections of others, in a <see cref="Popup"/>. It is filled anew each time it opens.</summary>
public sealed class MoreAppsDialog : Singleton<MoreAppsDialog>
{
    /// <summary>
    /// Delays after which the content is scrolled up again, besides the call made at once.
    /// </summary>
    private static readonly float[] ScrollUpDelays = [0.15f, 0.3f];

    private AppLink[] featuredApps = [];
    private int featuredAppIndex;

    public required AppView FeaturedApplication { get; init; }

    public required SceneObject ApplicationsGroupsRoot { get; init; }

    public required SceneObject NextFeaturedApplicationButton { get; init; }

    public required ScrollView ContentScrollRect { get; init; }

    /// <summary>The caption of a section's "more" link that has no title.</summary>
    public required string DefaultMoreButtonLabelLocStringId { get; init; }

    /// <summary>Has a <see cref="MoreAppsDialogApplicationsGroup"/> on its root.</summary>
    public required ITemplate AppsGroupTemplate { get; init; }

    /// <summary>Has an <see cref="AppView"/> on its root.</summary>
    public required ITemplate AppsGroupAppViewTemplate { get; init; }

    public void Show()
    {
        Initialize();
        Owner.Require<Popup>().Show();
    }

    public void Close() => Owner.Require<Popup>().Close();

    public void OnButtonClick_NextFeatureApp()
    {
        // Keeps the remainder below from dividing by zero.
        if (featuredApps.Length == 0)
            return;

        // With 3 apps, index 2 is followed by 0.
        featuredAppIndex = (featuredAppIndex + 1) % featuredApps.Length;
        FeaturedApplication.AppLink = featuredApps[featuredAppIndex];
    }

    private void Initialize()
    {
        // Missing data at any level end up as null here, which gives no featured app and no
        // sections.
        var moreApps = ApplicationDataManager.Required.ApplicationData?.MoreApps;
        ShowFeatured(moreApps?.FeaturedApplications?.Applications ?? []);

        ApplicationsGroupsRoot.DestroyChildren();
        foreach (var group in moreApps?.Applications ?? [])
            AddSection(group);

        ScrollUp();
        foreach (var delay in ScrollUpDelays)
            CallAfter(delay, ScrollUp);
    }

    private void ShowFeatured(AppLink[] apps)
    {
        featuredApps = apps;
        FeaturedApplication.Owner.IsActive = apps.Length > 0;
        if (apps.Length == 0)
            return;

        NextFeaturedApplicationButton.IsActive = true;
        // The call below moves one on from the draw, so with 3 apps a draw of 1 shows app 2, and a
        // single app stays at 0.
        featuredAppIndex = Chance.Range(0, apps.Length);
        OnButtonClick_NextFeatureApp();
    }

    private void AddSection(AppGroup group)
    {
        var section = AppsGroupTemplate.Spawn(ApplicationsGroupsRoot).Require<MoreAppsDialogApplicationsGroup>();
        section.Title = group.Title;
        // Setting AppLink starts the view's picture loads, so they begin before the pop-up is
        // opened.
        foreach (var app in group.Applications ?? [])
            AppsGroupAppViewTemplate.Spawn(section.AppViewsRoot).Require<AppView>().AppLink = app;

        section.MoreButtonRoot.IsActive = group.ButtonMore is not null;
        if (group.ButtonMore is not { } more)
            return;

        // The button reads its address when clicked, so setting it after the spawn is in time.
        section.MoreButton.Url = more.Src;
        section.MoreButton.Title = more.Title is { Length: > 0 }
            ? more.Title
            : StringLocalization.Required.Get(DefaultMoreButtonLabelLocStringId);
    }

    private void ScrollUp() => ContentScrollRect.Position = 1;
}
