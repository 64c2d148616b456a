/*
 * Checks how the parents' choices about cards are stored, shown and applied. Switches are tapped
 * in the parents' area, then the stored preferences are read directly, or a set is opened to see
 * and hear the effect. The order of steps matters: a choice has to be stored before the set opens.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Flashcards;

namespace Velmo.Joyloft.Tests.Flashcards;

public sealed class FlashcardSettingsTests
{
    private const string Prefix = "Velmo.Joyloft.Flashcards.FlashcardDisplayConfiguration.";

    /// <summary>
    /// Gives each switch with its key and its value before anyone touches it, 1 for on. Only
    /// AutoPlay is stored under a name other than its switch's.
    /// </summary>
    private static readonly (string Switch, string Key, int Default)[] Options =
    [
        ("AutoPlay", "AutoPlayGrammarSounds", 1),
        ("PlayFirstLetter", "PlayFirstLetter", 0),
        ("PlayPronunciation", "PlayPronunciation", 1),
        ("PlaySyllables", "PlaySyllables", 1),
        ("PlaySpelling", "PlaySpelling", 0),
        ("ShowFirstLetter", "ShowFirstLetter", 0),
        ("ShowPhotos", "ShowPhotos", 1),
    ];

    [Fact]
    public void Opening_the_block_stores_nothing_and_each_switch_turns_its_own_key()
    {
        using var app = TestApp.Start().OpenParentsArea();
        Assert.DoesNotContain(Options.Select(option => option.Key).Append("Language"), key => Preferences.Has(Prefix + key));

        var expected = Array.ConvertAll(Options, option => option.Default);
        foreach (var (index, option) in Options.Index())
        {
            app.Reveal(option.Switch).Tap(option.Switch);

            expected[index] = 1 - option.Default;
            // The fallback of -1 matches no option, so a key that is absent fails here. The first
            // tap must therefore store all the options, the untouched ones at their defaults.
            Assert.Equal(expected, Options.Select(each => Preferences.GetInt(Prefix + each.Key, -1)));
        }

        // After a restart the switches can show the changed values only if they read them back
        // from the store.
        app.Restart().OpenParentsArea();
        Assert.Equal(expected, Options.Select(option => app.Find<Toggle>(option.Switch).IsOn ? 1 : 0));
    }

    [Fact]
    public void The_parents_choices_hold_for_the_next_set_that_is_opened()
    {
        using var app = TestApp.Start().OpenParentsArea();
        app.Reveal("Card language").Tap("Card language").Tap("List/Polski");
        app.Reveal("PlaySyllables").Tap("PlaySyllables").Reveal("ShowFirstLetter").Tap("ShowFirstLetter").Tap("Close").Settle();

        app.WalkTo("farm").OpenCard("cow").Wait(5);

        Assert.Equal(("PL", "krowa", "k"), (Preferences.GetString(Prefix + "Language"), app.Card.MainText, app.Card.FirstLetterText));
        // Five seconds would be enough to hear the syllables, had they not been switched off.
        // Showing the first letter does not make it spoken, as that is a separate option.
        Assert.Equal("Pronunciation", Assert.Single(app.Spoken).Name);
    }

    [Theory]
    [InlineData(-5, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_word_sounds_button_follows_a_key_that_has_no_switch(int stored, bool isShown)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);
        // This key differs from the one behind the AutoPlay switch. Of the values tried, -5 shows
        // the button while 0 and 2 hide it.
        Preferences.SetInt(Prefix + "AutoGrammarSounds", stored);

        Assert.Equal(isShown, app.OpenFromMenu("farm").OpenCard("cow").Has("Say"));
    }

    [Theory]
    [InlineData(Language.German, null, Language.English)]
    [InlineData(Language.Polish, null, Language.Polish)]
    [InlineData(Language.Russian, "PL", Language.Polish)]
    [InlineData(Language.Russian, "??", Language.Russian)]
    [InlineData(Language.Russian, "DE", Language.English)]
    public void Cards_are_in_the_chosen_language_else_the_devices_else_English(Language device, string? chosen, Language expected)
    {
        var manager = new FlashcardDisplayConfigurationManager();
        using var app = TestApp.With(
            () => new SceneObject("Settings", new ActivityConfigurationFlashcards(), manager), setup => setup with { Language = device });

        manager.LanguageCode = chosen;

        Assert.Equal(expected, manager.Language);
    }
}
