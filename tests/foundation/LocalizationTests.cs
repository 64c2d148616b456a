/*
 * Tests the chosen text and voice languages, the tables of strings and clips that providers fill,
 * and the components that show or play them. Start builds a scene from a camera and the given
 * nodes, Provider wraps XML texts as files and Record makes one string for several languages. Most
 * tests then change a language code in the static LocalizationSettings and check the looked-up
 * text, the log, the labels or the sounds that follow.
 */
using Velmo.Common;
using Velmo.Localization;

namespace Velmo.Joyloft.Tests.Foundation;

public class LocalizationTests
{
    private const string Warning = "String Localization Warning: ";
    /// <summary>
    /// The prefix applies to the whole file although it comes last, and a group's id goes between
    /// it and the string's id: cat becomes A.cat, and y in group g becomes A.g.y. The separate g.y
    /// gets that same id and loses to the group's entry, even though it comes later.
    /// </summary>
    private const string File = """
        <?xml version="1.0" encoding="utf-8"?>
        <Localization>
          <Group id="g"><String id="y" description="a note"><EN>grouped</EN></String></Group>
          <Group id="none" />
          <!-- A comment. -->
          <String id="g.y"><EN>replaced by the group's</EN></String>
          <String id="cat"><EN>cat</EN><RU>кот</RU></String>
          <String id="blank"><EN>text</EN><RU /></String>
          <String id="bare" />
          <Prefix>A</Prefix>
        </Localization>
        """;

    private static StringLocalization Texts => StringLocalization.Required;

    /// <summary>
    /// Polish is taken over from the device, while German and Unknown both start in English.
    /// </summary>
    [Theory]
    [InlineData(Language.Polish, "PL", Language.Polish)]
    [InlineData(Language.German, "EN", Language.English)]
    [InlineData(Language.Unknown, "EN", Language.English)]
    public void The_first_languages_follow_the_device_and_a_choice_outlasts_a_restart(Language device, string code, Language language)
    {
        using var app = TestApp.With(() => new SceneObject("Empty"), setup => setup with { Language = device });

        Assert.Equal((language, code), (LocalizationSettings.StringLanguage, LocalizationSettings.AudioLanguageCode));
        // The first code is also written to the preferences, without any setter having been
        // called.
        Assert.Equal(code, Preferences.GetString("settings.localization.strings.language"));
        // XX stands for no language. The code itself is kept over the restart, while the language
        // read from it is English.
        LocalizationSettings.StringLanguageCode = "XX";
        LocalizationSettings.AudioLanguageCode = "RU";
        app.Restart();

        Assert.Equal(("XX", Language.English), (LocalizationSettings.StringLanguageCode, LocalizationSettings.StringLanguage));
        Assert.Equal(("RU", Language.Russian), (LocalizationSettings.AudioLanguageCode, LocalizationSettings.AudioLanguage));
    }

    [Fact]
    public void The_first_text_code_is_taken_silently_but_every_later_one_and_every_voice_code_is_announced()
    {
        using var app = TestApp.Bare(new LocalizationSettings());
        var heard = "";
        EventsManager.AddCallback<StringLocalizationSettingsUpdateEventMessage>(_ => heard += "text ");
        EventsManager.AddCallback<AudioLocalizationSettingsUpdateEventMessage>(_ => heard += "voice ");

        // Reading the codes for the first time fills them in. The text code does so without an
        // event, the voice code raises one, so heard is "voice " after this line.
        Assert.Equal("ENEN", LocalizationSettings.StringLanguageCode + LocalizationSettings.AudioLanguageCode);
        // Setting the value that is already there still raises the event.
        LocalizationSettings.StringLanguageCode = "EN";

        Assert.Equal("voice text ", heard);
    }

    /// <summary>
    /// The language is Russian in each row. A.g.y has no Russian text, so it falls back to English
    /// with one warning. A.blank has an empty Russian element, which counts as a translation: the
    /// result is empty, not "text", but it is warned of. A.bare lacks Russian and English, which
    /// makes two warnings, and the last of them is returned as the text. A bare cat is unknown
    /// because the id needs its prefix.
    /// </summary>
    [Theory]
    [InlineData("A.cat", "кот", 0)]
    [InlineData("A.g.y", "grouped", 1)]
    [InlineData("A.blank", "", 1)]
    [InlineData("A.bare", Warning + "No localization for string id=A.bare, language=EN", 2)]
    [InlineData("cat", Warning + "Unknow string id=cat", 1)]
    public void A_look_up_falls_back_and_warns_of_every_gap(string id, string text, int warnings)
    {
        using var app = Start(Provider(File));
        LocalizationSettings.StringLanguageCode = "RU";

        Assert.Equal(text, Texts.Get(id));
        Assert.Equal(warnings, app.Logged.Count(entry => entry.Text.StartsWith(Warning, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Nearly all of these hold a well-formed string, lost, ahead of or inside the fault. It must
    /// not turn up, which shows that a file is taken whole or not at all. The faults include a
    /// wrong root, a language given twice, markup inside a text, a missing end tag and a DOCTYPE.
    /// </summary>
    [Theory]
    [InlineData("not xml")]
    [InlineData("<Other><String id='lost'><EN>x</EN></String></Other>")]
    [InlineData("<Localization><String id='lost'><EN>x</EN></String><String id='b'><EN>x</EN><EN>y</EN></String></Localization>")]
    [InlineData("<Localization><String id='lost'><EN>x</EN></String><String id='b'><EN>x<b>y</b></EN></String></Localization>")]
    [InlineData("<Localization><String id='lost'><EN>x</EN></String>")]
    [InlineData("<!DOCTYPE Localization []><Localization><String id='lost'><EN>x</EN></String></Localization>")]
    public void A_bad_file_adds_nothing_and_the_next_one_is_still_read(string bad)
    {
        using var app = Start(Provider(bad, File));
        app.ExpectLog("Error while processing localization record with tag=file0").ExpectLog("Exception");

        Assert.DoesNotContain("lost", Texts.StringIds);
        Assert.Equal("cat", Texts.Get("A.cat"));
    }

    [Fact]
    public void A_later_provider_wins_even_after_its_scene_but_one_with_a_bad_record_is_left_out()
    {
        // A null among the objects is passed over, and the record behind it still counts.
        var later = new StringLocalizationProvider { Objects = [null, Record([Language.English], "A.cat", "kitten")] };
        // The first record is sound, but the second has one value for two languages, and that
        // keeps the whole provider out, lost included.
        var tooFew = new StringLocalizationProvider
        {
            Objects = [Record([Language.English], "lost", "x"), Record([Language.English, Language.Polish], "short", "x")],
        };
        using var app = Start(Provider(File), later, tooFew).ExpectLog("\"short\" has 1 values for 2 languages");

        // Destroying the provider does not take its strings back: A.cat stays "kitten" and does
        // not return to the file's "cat".
        later.Destroy();
        app.Step();

        Assert.Equal("kitten", Texts.Get("A.cat"));
        Assert.DoesNotContain("lost", Texts.StringIds);
    }

    [Fact]
    public void Localizers_and_the_logo_follow_the_language_at_once_even_while_switched_off()
    {
        // This id has no prefix because the label sits in an area that adds "A". The mesh
        // localizer stands outside it and needs the full A.cat.
        var (label, localizer) = (new Label(new TextStyle(20), Color.Black), new TextLocalizer { StringId = "cat" });
        var world = new TextRenderer(new TextStyle(20), Vector2.One);
        var (plain, russian) = (new SceneObject("Plain"), new SceneObject("Russian"));
        using var app = Start(Provider(File), plain, russian,
            new LocalizedLogo { DefaultObject = plain, LocalizedObjects = [new(Language.Russian, russian)] },
            new SceneObject("World", world, new MeshTextLocalizer { StringId = "A.cat" }),
            new SceneObject("Area", new Canvas(), new StringLocalizationArea { StringIdPrefix = "A" },
                new SceneObject("Label", label, localizer)));
        // No logo is listed for English, so the default object is the one shown.
        Assert.Equal(("cat", "cat", true, false), (label.Text, world.Text, plain.IsActive, russian.IsActive));

        // The label is switched off before the language changes, so the next check shows that an
        // inactive localizer is updated too.
        label.Owner.IsActive = false;
        LocalizationSettings.StringLanguageCode = "RU";
        Assert.Equal(("кот", "кот", false, true), (label.Text, world.Text, plain.IsActive, russian.IsActive));

        // A new id takes effect at once. It is looked up as A.g.y, which has no Russian text and
        // gives the English one.
        localizer.StringId = "g.y";
        Assert.Equal("grouped", label.Text);
    }

    [Fact]
    public void A_spoken_clip_follows_the_voice_language_with_fallback_and_a_missing_one_is_silent()
    {
        // Clips are matched to languages by position, so the null in the middle is the missing
        // Polish clip.
        var clips = new LocalizedAudioClips
        {
            Languages = [Language.English, Language.Polish, Language.Russian],
            Clips = [new() { ClipId = "hello", Clips = [Tones.Short("en"), null, Tones.Short("ru")] }],
        };
        using var app = Start(new AudioLocalizationProvider { Objects = [clips] }, new SceneObject("Hud", new Canvas(),
            new SceneObject("Speak", new Panel(Color.Black), new OnUIComponentClickLocalizedSoundEffect { ClipId = "hello" }).Sized(100)));
        app.ForgetSounds().ExpectLog("Audio Clip id=hello, language=PL").ExpectLog("Unknow Audio Clip id=bye").ExpectLog("clip=null");

        LocalizationSettings.AudioLanguageCode = "RU";
        app.Tap("Speak");
        // With no Polish clip the English one is played and the gap is logged.
        LocalizationSettings.AudioLanguageCode = "PL";
        app.Tap("Speak");
        // An unknown id is logged and adds nothing to the sounds, so only two names are expected.
        LocalizedSoundEffectsPlayer.Required.Play("bye");

        Assert.Equal(["ru", "en"], app.SoundedNames);
    }

    [Fact]
    public void A_provider_that_repeats_a_clip_id_registers_nothing()
    {
        // The same record is listed twice below, so its second pass meets an id that is already
        // there. The first pass must not leave the clip behind either.
        var clips = new LocalizedAudioClips { Languages = [Language.English] };
        clips.Clips.Add(new() { ClipId = "twice", Clips = [Tones.Short()] });
        using var app = Start(new AudioLocalizationProvider { Objects = [clips, clips] }).ExpectLog("twice");

        Assert.Empty(AudioLocalization.Required.StringIds);
    }

    /// <summary>
    /// The parts keep their order in the scene, and the test of a later provider depends on that.
    /// </summary>
    private static TestApp Start(params Node[] parts) => TestApp.With(() => new SceneObject("Scene", [new Camera(), .. parts]));

    /// <summary>
    /// The files are named file0, file1 and so on, and the expected log entry for a bad file relies
    /// on these names.
    /// </summary>
    private static StringLocalizationProviderXmlFile Provider(params string[] files) =>
        new() { LocalizationFiles = [.. files.Select((text, index) => new TextAsset($"file{index}", text))] };

    /// <summary>
    /// Values belong to the languages by position. Nothing here compares the two lengths, which
    /// lets a test build a record that is too short.
    /// </summary>
    private static LocalizedStrings Record(List<Language> languages, string id, params List<string> values) =>
        new() { Languages = languages, Strings = [new() { StringId = id, Values = values }] };
}
