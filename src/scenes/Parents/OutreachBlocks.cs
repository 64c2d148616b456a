/*
 * Builds three cards of the parents' area: rating, sharing and social pages. Each method makes its
 * block component first, because the buttons call methods on it, then lays out the controls with
 * the ParentsRows helpers. Rating needs a swipe, while the others use ordinary buttons.
 */
using Velmo.Kids.ParentsZone;
using static Velmo.Joyloft.Screens.ParentsRows;

namespace Velmo.Joyloft.Screens;

/// <summary>The blocks that lead to the store and to social networks.</summary>
internal static class OutreachBlocks
{
    private const string Text = ParentsArea.Text;

    public static SceneObject Rate()
    {
        var block = new ParentsZoneGUIBlockRate();
        return Block("Rating", Text + "Rate.Heading", block,
            SwipeRow("Rate", Text + "Rate.Caption", Art.Sprite("home/rate"), block.OnButtonClick_Rate));
    }

    public static SceneObject Share()
    {
        // Only this button is handed to the block; the other three are just wired to its handlers.
        // As the strip divides its width among the shown buttons, hiding this one would widen the
        // rest.
        var block = new ParentsZoneGUIBlockShare { ButtonVK = Network("VK") };
        return Block("Sharing", Text + "Share.Heading", block, ButtonStrip(
            Network("Facebook").OnClick(block.OnButtonClick_FB),
            Network("Twitter").OnClick(block.OnButtonClick_Twitter),
            Network("Google+").OnClick(block.OnButtonClick_GPlus),
            block.ButtonVK.OnClick(block.OnButtonClick_VK)));
    }

    public static SceneObject SocialPages()
    {
        // The block holds both buttons, and the strip below places the app's page before the
        // publisher's.
        var block = new ParentsZoneGUIBlockFacebook
        {
            ButtonFBPage = TextButton("Our page", Text + "Social.Publisher", Palette.Slate),
            ButtonAppFBPage = TextButton("App's page", Text + "Social.App", Palette.Slate),
        };
        return Block("Social pages", Text + "Social.Heading", block, ButtonStrip(
            block.ButtonAppFBPage.OnClick(block.OnButtonClick_ApplicationFacebookPage),
            block.ButtonFBPage.OnClick(block.OnButtonClick_FacebookPage)));
    }

    /// <summary>
    /// The name serves as the object's name and as the shown text. It is plain text, so it stays
    /// the same in every language.
    /// </summary>
    private static SceneObject Network(string name) => TextButton(name, Plain(name, TextStyles.Button, Color.White), Palette.Slate);
}
