/*
 * Binds one AppLink to the pictures and labels of a template. Setting AppLink runs Refresh, which
 * hands each link to its WebImage to load and copies the texts; slots that the template leaves
 * null are skipped. AppViewLinkOpener passes a button's click up to the view that contains it,
 * whose OpenLink goes through the parental gate.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.Kids.ParentalGate;

namespace Velmo.Kids.MoreApps;

/// <summary>Shows one of the publisher's apps, in whichever of the pictures and texts its template has.</summary>
public sealed class AppView : Component
{
    public WebImage? IconSmall { get; init; }

    public WebImage? Icon { get; init; }

    public WebImage? IconBig { get; init; }

    public WebImage? SmallBanner { get; init; }

    public WebImage? HorizontalBanner { get; init; }

    public WebImage? FeaturedBanner { get; init; }

    public Label? TitleLabel { get; init; }

    public Label? DescriptionLabel { get; init; }

    public Label? ShortDescriptionLabel { get; init; }

    /// <summary>
    /// Without a label this reads as null, and setting it does nothing.
    /// </summary>
    public string? Title { get => TitleLabel?.Text; set => TitleLabel?.Text = value; }

    public string? Description { get => DescriptionLabel?.Text; set => DescriptionLabel?.Text = value; }

    public string? ShortDescription { get => ShortDescriptionLabel?.Text; set => ShortDescriptionLabel?.Text = value; }

    public AppLink? AppLink
    {
        get;
        set
        {
            // Assigning an app equal to the current one does not load its pictures again.
            if (field == value)
                return;

            field = value;
            // A blank AppLink stands in for null, so the previous app's content is overwritten by
            // the same path.
            Refresh(value ?? new());
        }
    }

    /// <summary>Opens the app's store page, behind the gate.</summary>
    public void OpenLink()
    {
        if (AppLink is { } app)
            ParentVerificationUtil.Guard(() => UrlOpener.Open(app.Src));
    }

    private static void Show(WebImage? image, string? link)
    {
        // Cleared even if there is no new link, or the previous app's picture would stay.
        image?.Clear();
        if (!string.IsNullOrEmpty(link))
            image?.LoadImage(link);
    }

    private void Refresh(AppLink app)
    {
        Show(IconSmall, app.IconSmall);
        Show(Icon, app.Icon);
        Show(IconBig, app.IconBig);
        Show(SmallBanner, app.BannerSmall);
        Show(HorizontalBanner, app.BannerHorizontal);
        Show(FeaturedBanner, app.BannerFeatured);
        (Title, Description, ShortDescription) = (app.Title, app.Description, app.ShortDescription);
    }
}

/// <summary>Makes the <see cref="Button"/> on its object open the link of the <see cref="AppView"/> that it is in.</summary>
public sealed class AppViewLinkOpener : Component
{
    protected override void OnFirstFrame() => Owner.Require<Button>().Clicked.Add(Open);

    private void Open()
    {
        // Looked up at each click, so the button uses whichever view it is in at that time.
        if (Owner.FindAbove<AppView>() is { } view)
            view.OpenLink();
        else
            Log.Warning("AppViewLinkOpener: no App View");
    }
}
