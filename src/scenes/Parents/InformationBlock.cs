/*
 * Builds the card with the version, contact lines, texts and buttons. The block component is made
 * first and holds the controls; Build then reads them back from it to attach the handlers and to
 * set their order on the card. Line makes a caption with two forms of value, and CustomLink is the
 * template for further buttons, whose column starts empty.
 */
using Velmo.Kids.ParentsZone;
using static Velmo.Joyloft.Screens.ParentsRows;

namespace Velmo.Joyloft.Screens;

/// <summary>The version, the publisher's addresses and policies, and the way to the credits.</summary>
internal static class InformationBlock
{
    private const string Text = ParentsArea.Text + "Information.";

    /// <summary>
    /// Wrapping is off because a value's box is 44 high, room for a single line.
    /// </summary>
    private static readonly TextStyle Value = TextStyles.Body with { Wraps = false };

    public static SceneObject Build()
    {
        // Setting a control here does not place it on the card. It also has to appear in the rows
        // or the buttons column below.
        var block = new ParentsZoneGUIBlockInformation
        {
            BuildVesion = Line("Version"),
            Webpage = Line("Website"),
            AppWebPage = Line("AppPage"),
            SupportWebPage = Line("SupportPage"),
            SupportEmail = Line("SupportEmail"),
            ContactEmail = Line("ContactEmail"),
            Information = Paragraph(out _, TextStyles.Body).Named("Information").Require<Label>(),
            Contacts = Paragraph(out _, TextStyles.Body).Named("Contacts").Require<Label>(),
            PrivacyPolicy = TextButton("Privacy", Text + "Privacy", Palette.Slate),
            TermsOfService = TextButton("Terms", Text + "Terms", Palette.Slate),
            CustomButtonTemplate = new Template("Custom link", CustomLink),
            CustomButtonsRoot = Column("Custom links", spacing: 16),
        };
        // The handlers are methods of the block, so they can be attached only once it exists.
        // Custom links come above the policies, since their column is the first child.
        var buttons = Column("Buttons", spacing: 16,
            block.CustomButtonsRoot,
            block.PrivacyPolicy.OnClick(block.OnButtonClick_PrivacyPolicy).Across(ButtonHeight),
            block.TermsOfService.OnClick(block.OnButtonClick_TermsOfService).Across(ButtonHeight),
            TextButton("Show credits", CreditsScreen.Title, Palette.Slate).With(new OpenCreditsDialogButton()).Across(ButtonHeight));
        buttons.Require<ColumnLayout>().Padding = new(90, 14);
        return Block("About", Text + "Heading", block,
            block.BuildVesion.Owner.With(new Panel(Color.Clear), new ParentsZoneGUIBlockInformationBuildVersion()),
            block.Webpage.Owner,
            block.AppWebPage.Owner,
            block.SupportWebPage.Owner,
            block.SupportEmail.Owner,
            block.ContactEmail.Owner,
            block.Information.Owner,
            block.Contacts.Owner,
            buttons);
    }

    /// <summary>
    /// The id names the row and ends the caption's key: "Website" gives a row of that name, with
    /// the text found under the key that ends in "Information.Website".
    /// </summary>
    private static InformationBlockKeyValue Line(string id)
    {
        var link = new InformationBlockTextLink();
        // Holds a plain label and a link label for the same value. The link has its own colour and
        // takes the pointer, and InformationBlockKeyValue below receives both.
        var value = new SceneObject("Value",
            Blank(out var plain, Value),
            new SceneObject("Link", new Label(Value, Palette.Sky.Edge) { BlocksPointer = true }, link));
        // The caption leaves the control's width and 20 more free, so it ends 420 units from the
        // row's right edge.
        var row = Captioned(Text + id, value.Sized(400, 44), height: 44).Named(id);
        return row.Add(new InformationBlockKeyValue { SimpleValue = plain, LinkValue = link });
    }

    /// <summary>
    /// The label starts blank and is handed to the component as its title, so the text does not
    /// come from a key given here.
    /// </summary>
    private static SceneObject CustomLink() => TextButton("Custom link", Blank(out var title, TextStyles.Button, Color.White), Palette.Sky)
        .With(new ParentsZoneGUIBlockInformationCustomButton { TitleLabel = title }).Across(ButtonHeight);
}
