using Velmo.Kids.ParentsZone;
using static Velmo.Joyloft.Screens.ParentsRows;

namespace Velmo.Joyloft.Screens;

/// <summary>The volumes, and the languages of the texts and the voice.</summary>
internal static class SettingsBlock
{
    private const string Text = ParentsArea.Text + "Settings.";

    public static SceneObject Build()
    {
        var musicRow = SliderRow("Music volume", Text + "Music", out var music);
        var soundsRow = SliderRow("Sound volume", Text + "Sounds", out var sounds);
        var block = new ParentsZoneGUIBlockSettings { MusicSlider = music, AudioSlider = sounds };
        music.Changed.Add(block.OnMusicValueChanged);
        sounds.Changed.Add(block.OnAudioValueChanged);
        return Block("Settings", Text + "Heading", block,
            musicRow,
            soundsRow,
            LanguageRow("Text language", Text + "Text", new SettingsBlockStringLocalizationDropdown()),
            LanguageRow("Voice language", Text + "Voice", new SettingsBlockAudioLocalizationDropdown()));
    }

    /// <summary>Every language goes by its own name, so that it can be found from any other.</summary>
    public static SettingsBlockLocalizationGUIMapping Flags() => new()
    {
        Locales =
        [
            new(Language.English, Art.Sprite("parents/flag-en"), "English"),
            new(Language.Polish, Art.Sprite("parents/flag-pl"), "Polski"),
            new(Language.Russian, Art.Sprite("parents/flag-ru"), "Русский"),
        ],
    };
}
