/*
 * Builds the opener button, the banner and the dialog of other apps. Build makes the featured
 * card, an empty column for the sections and the sheet around them, then gives MoreAppsDialog
 * these parts with templates for a section and an app's tile. The featured card and the tile both
 * carry an AppView, with different labels set, and both get their picture's frame from FromTheWeb.
 */
using Velmo.Kids.MoreApps;

namespace Velmo.Joyloft.Screens;

/// <summary>The publisher's other apps. None of it shows unless the service asks for it.</summary>
internal static class MoreAppsScreen
{
    private const string Text = "Velmo.Kids.MoreApps.";
    private const float FeaturedHeight = 200;

    /// <summary>
    /// Used for the grid's cells and for the tile itself, which have to agree. The heights inside
    /// Tile add up to this height.
    /// </summary>
    private static readonly Vector2 TileSize = new(168, 214);
    private static readonly TextStyle Centered = TextStyles.Small with { Align = TextAlign.Center };

    public static SceneObject Opener() =>
        Pressable("More apps", RoundFace(Art.Sprite("parents/more-apps"), Palette.Slate, AdultSize))
            .With(new MoreAppsOpenDialogButton()).Sized(AdultSize);

    /// <summary>Its width follows its picture's.</summary>
    public static SceneObject Banner() => new SceneObject(
        "Banner",
        new Panel(Palette.Shadow, cornerRadius: 22) { Inset = -4, Drop = 5 },
        new Panel(Color.White, cornerRadius: 22) { Inset = -4 },
        new Picture { Covers = true, CornerRadius = 18 },
        new AppAdBanner()).Sized(204, 68);

    public static SceneObject Build()
    {
        // Made here because two places need it: the featured card shows it and the dialog keeps a
        // reference to it. Its handler has to wait until the dialog exists.
        var next = RoundButton("Next app", Icons.Next, Palette.Leaf, size: 64);
        var featured = Featured(next);
        // Starts empty. It is the root given to the dialog for its groups, whose look comes from
        // the Section template.
        var sections = Column("Sections", spacing: 20);
        var cards = Popups.ScrollingCards(out var scroll, featured.Owner, sections);
        var dialog = new MoreAppsDialog
        {
            FeaturedApplication = featured,
            NextFeaturedApplicationButton = next,
            ApplicationsGroupsRoot = sections,
            ContentScrollRect = scroll,
            DefaultMoreButtonLabelLocStringId = Text + "More",
            AppsGroupTemplate = new Template("Section", Section),
            AppsGroupAppViewTemplate = new Template("App", Tile),
        };
        next.OnClick(dialog.OnButtonClick_NextFeatureApp);
        var sheet = Popups.TitledSheet(Text + "Title", ParentsArea.SheetSize, dialog.Close, cards);
        return Popups.Resident("Other apps", sheet, out _).With(dialog);
    }

    /// <summary>
    /// Returns the view and not the card, because Add gives back the component. Build places the
    /// card through the view's Owner.
    /// </summary>
    private static AppView Featured(SceneObject next)
    {
        // This picture and the store button both get a link opener, and neither is handed a view
        // here. The AppView goes on the card around them.
        var picture = Pressable("Featured picture", FromTheWeb(out var banner, cornerRadius: 18)).With(new AppViewLinkOpener());
        // The title takes the top 42 units and the buttons the bottom 76, where the next button
        // reaches up to 64 + 4 = 68. That leaves 200 - 42 - 76 = 82 for the description.
        var words = new SceneObject("Words",
            Blank(out var title, TextStyles.Heading).Named("Title").Across(Anchor.Top, height: 42),
            Blank(out var description, TextStyles.Small).Stretched(left: 0, top: 42, right: 0, bottom: 76),
            TextButton("Store", Text + "Store", Palette.Slate, width: 250).With(new AppViewLinkOpener()).Flush(Anchor.BottomLeft, y: 4),
            next.Flush(Anchor.BottomRight, y: 4));
        // At 16:9 and 200 high the picture is about 356 wide. The words start from a width of 0
        // and flex to take what the row has left.
        var row = Row("Row", spacing: 26,
            picture.Sized(FeaturedHeight * 16 / 9, FeaturedHeight),
            words.Sized(0, FeaturedHeight).Flexible());
        return Card("Featured", row.Across(FeaturedHeight + 16))
            .Add(new AppView { FeaturedBanner = banner, TitleLabel = title, DescriptionLabel = description });
    }

    private static SceneObject Section()
    {
        // The height of 0 is only a start: the grid fits its content, so it grows with the tiles
        // put into it.
        var apps = new SceneObject("Apps", new GridLayout(TileSize) { Spacing = 18, FitsContent = true }).Across(0);
        var more = TextButton("More", Blank(out var caption, TextStyles.Button, Color.White), Palette.Slate, width: 320);
        var moreRow = Row("More row", spacing: 0, more).Across(80);
        // The whole row is given as the more button's root, since the row, and not the button, is
        // what takes up the 80 units of height.
        return Card("Section", Blank(out var title, TextStyles.Heading).Across(44), apps, moreRow).With(new MoreAppsDialogApplicationsGroup
        {
            TitleLabel = title,
            AppViewsRoot = apps,
            MoreButtonRoot = moreRow,
            MoreButton = more.Add(new MoreAppsDialogApplicationsGroupMoreButton { TitleLabel = caption }),
        });
    }

    private static SceneObject Tile()
    {
        // The icon fills 128 units from the top, the title runs from 132 to 164, and the brief
        // takes the last 50, from 164 to 214. Any of them made taller would overlap its neighbour
        // unless TileSize grows too.
        var face = new SceneObject("Face",
            FromTheWeb(out var icon, cornerRadius: 30).Sized(128).Flush(Anchor.Top),
            Blank(out var title, Centered with { Bold = true }).Across(Anchor.Top, height: 32, y: -132),
            Blank(out var brief, Centered with { Size = 18 }).Across(Anchor.Bottom, height: 50));
        return Pressable("App", face).Sized(TileSize.X, TileSize.Y)
            .With(new AppView { Icon = icon, TitleLabel = title, ShortDescriptionLabel = brief }, new AppViewLinkOpener());
    }

    /// <summary>A pale frame with a toy in it, which the picture covers once it has come.</summary>
    private static SceneObject FromTheWeb(out WebImage image, float cornerRadius)
    {
        // Starts disabled, and is handed to the loading animation below as its icon.
        var spinner = new Picture(Art.Sprite("parents/loading")) { Color = Palette.Slate.Face, Enabled = false };
        var picture = new SceneObject("Picture",
            new Picture { Covers = true, CornerRadius = cornerRadius },
            image = new WebImage(),
            new WebImageLoadingAnimation { LoadingIcon = spinner, RotationSpeed = -250 });
        // The order of the children matters: the picture comes last so that it covers the toy and
        // the spinner.
        return new SceneObject("Frame",
            new Panel(Palette.Slate.Tint, cornerRadius),
            Decoration(Art.Sprite("parents/no-picture"), 52),
            new SceneObject("Spinner", spinner).Sized(112),
            picture);
    }
}
