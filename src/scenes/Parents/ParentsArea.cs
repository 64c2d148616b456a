using Velmo.Kids.ParentsZone;

namespace Velmo.Joyloft.Screens;

/// <summary>The parents' area, and the button that leads to it through the gate.</summary>
internal static class ParentsArea
{
    public const string Text = "Velmo.Kids.ParentsZone.";

    /// <summary>The sheet of the area, and of the dialogs that are as long.</summary>
    public static readonly Vector2 SheetSize = new(900, 700);

    public static SceneObject Entrance() =>
        RoundButton("Parents", Art.Sprite("parents/entrance"), Palette.Slate, size: AdultSize).With(new OpenParentsZoneDialogButton());

    /// <summary>All that the home scene holds for adults. It comes before the entrance and the more-apps controls.</summary>
    public static SceneObject Build() => new(
        "For adults",
        AppDataServices.Build(),
        Widgets("Sheets", LayerOrder.Popups, Area(), CreditsScreen.Build(), MoreAppsScreen.Build(), RateNoticeScreen.Build()),
        WipeBlock.Removers(),
        LegalNoticeScreen.Layer(),
        GateScreen.Layer());

    /// <summary>From the top. See <see cref="ParentsRows"/> for what a block is made of.</summary>
    private static SceneObject[] Blocks() =>
    [
        SettingsBlock.Build(),
        FlashcardSettingsBlock.Build(),
        WipeBlock.Build(),
        OutreachBlocks.Rate(),
        OutreachBlocks.Share(),
        OutreachBlocks.SocialPages(),
        InformationBlock.Build(),
    ];

    private static SceneObject Area()
    {
        var blocks = Popups.ScrollingCards(out var scroll, Blocks());
        var dialog = new ParentsZoneDialog { ScrollRect = scroll };
        return Popups.Resident("Parents' area", Popups.TitledSheet(Text + "Title", SheetSize, dialog.Close, blocks), out _)
            .With(dialog, SettingsBlock.Flags());
    }
}
