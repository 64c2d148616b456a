/*
 * Tests how maps of parameters are stored: as XML elements named after their keys, and as two
 * parallel lists of keys and values. Sample puts three kinds of map in front of a plain number, so
 * a map that reads too much or too little of the XML would spoil what follows it. The last test
 * checks the language codes that serve as element names in a localized map.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public class ParameterTests
{
    [Fact]
    public void Maps_go_to_bare_xml_and_back_with_empty_entries_and_what_follows_them_intact()
    {
        // The empty value and the empty map are there because both are written as an element
        // without content, where a reader can easily lose its place.
        var record = new Sample
        {
            Params = new() { ["a"] = "1 < 2", ["empty"] = "", ["b"] = "x" },
            Title = new() { [Language.English] = "Cat", [Language.Russian] = "Кот" },
            Extra = [],
            Last = 5,
        };

        var xml = XmlSerializationUtil.Serialize(record);
        var copy = XmlSerializationUtil.Deserialize<Sample>(xml)!;

        // The whole text is compared, so neither an XML declaration nor a namespace may appear.
        Assert.Equal(
            "<Sample><Params><a>1 &lt; 2</a><empty /><b>x</b></Params>"
            + "<Title><EN>Cat</EN><RU>Кот</RU></Title><Extra /><Last>5</Last></Sample>",
            xml);
        Assert.Equal(record.Params, copy.Params);
        Assert.Equal(("Кот", "none"), (copy.Title!.Get(Language.Russian, ""), copy.Title.Get(Language.Polish, "none")));
        // An empty map comes back as a map with no entries, not as null.
        Assert.Equal((0, 5), (copy.Extra!.Count, copy.Last));
    }

    /// <summary>
    /// The first two rows fail over a key given twice and over the code XX beside EN. The others
    /// are cut off or carry a DTD. Each ends in the same exception type, and no partly filled
    /// record is returned.
    /// </summary>
    [Theory]
    [InlineData("<Sample><Params><a>1</a><a>2</a></Params></Sample>")]
    [InlineData("<Sample><Title><EN>1</EN><XX>2</XX></Title></Sample>")]
    [InlineData("<Sample><Params><a>1</a>")]
    [InlineData("<!DOCTYPE Sample [<!ENTITY e 'x'>]><Sample><Params><a>&e;</a></Params></Sample>")]
    public void Repeated_keys_broken_xml_and_a_dtd_fail_the_whole_read(string xml) =>
        Assert.Throws<InvalidOperationException>(() => XmlSerializationUtil.Deserialize<Sample>(xml));

    [Fact]
    public void Saved_lists_keep_the_first_of_a_repeated_key_and_must_be_equally_long()
    {
        var map = new StringParameters { SavedKeys = { "a", "b", "a" }, SavedValues = { "1", "2", "3" } };

        map.OnAfterLoad();
        // Saving rewrites the lists from the map: the second "a" and its "3" are gone, and nothing
        // is appended to the old entries.
        map.OnBeforeSave();

        Assert.Equal([("a", "1"), ("b", "2")], map.SavedKeys.Zip(map.SavedValues));
        // A key without a value makes three against two, and loading must refuse that.
        map.SavedKeys.Add("c");
        Assert.StartsWith("there are 3 keys and 2 values", Assert.Throws<InvalidDataException>(map.OnAfterLoad).Message);
    }

    [Fact]
    public void Every_language_has_a_code_that_leads_back_to_it_or_to_plain_chinese()
    {
        // The fallback is -1 so that a code that is not recognised cannot pass as the right
        // language. Both written forms of Chinese lead back to plain Chinese.
        Assert.All(Enum.GetValues<Language>(), language => Assert.Equal(
            language is Language.ChineseSimplified or Language.ChineseTraditional ? Language.Chinese : language,
            Languages.GetSystemLanguage(Languages.GetLanguageCode(language), (Language)(-1))));
        Assert.Equal("AM", Languages.GetLanguageCode(Language.Arabic));
        Assert.Null(Languages.GetLanguageCode((Language)99));
        // Codes are matched with regard to case, so "en" is as unknown as XX or null and gives the
        // fallback.
        Assert.All(new[] { "en", "XX", null }, code => Assert.Equal(Language.Thai, Languages.GetSystemLanguage(code, Language.Thai)));
    }

    /// <summary>
    /// The properties are written in the order they stand in, which the expected XML repeats.
    /// </summary>
    public sealed class Sample
    {
        public StringParameters? Params { get; set; }

        public LocalizedParameter? Title { get; set; }

        public XmlParameters? Extra { get; set; }

        public int Last { get; set; }
    }
}
