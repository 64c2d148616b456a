/*
 * Checks that localized strings survive the way out to a CSV file and back, and that a failure on
 * either way leaves its target as it was. Each case has its own temporary file, which Table's
 * small record is exported to or a handwritten text is put into, and which Dispose deletes.
 */
using System.Text;
using Velmo.Localization;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class CsvTests : IDisposable
{
    private static readonly LocalizedStringsCSVUtils.Format Format = new();

    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Theory]
    [InlineData("He said \"hi\"")]
    [InlineData("two\r\nlines\n\nand more")]
    [InlineData("quote\";delimiter")]
    [InlineData("\"")]
    [InlineData("")]
    public void Any_value_comes_back_as_it_went_out(string value)
    {
        // Starts empty, so whatever it holds later was read from the file.
        var copy = new LocalizedStrings();

        LocalizedStringsCSVUtils.Export(path, Table(value, value), Format);
        LocalizedStringsCSVUtils.Import(path, copy, Format);

        Assert.Equal([Language.English, Language.Russian], copy.Languages);
        // A value with line breaks must stay inside one row; splitting the file at each line end
        // would yield more.
        var row = Assert.Single(copy.Strings);
        Assert.Equal(["id", "note", value, value], [row.StringId, row.Description, .. row.Values]);
    }

    [Fact]
    public void The_file_is_quoted_utf8_with_a_mark_and_a_failing_export_leaves_it_alone()
    {
        LocalizedStringsCSVUtils.Export(path, Table("a\"b", "я"), Format);

        // One value for two languages makes the export throw. The file must then still hold the
        // first export, which the next check compares byte for byte.
        Assert.Throws<InvalidDataException>(() => LocalizedStringsCSVUtils.Export(path, Table("one value only"), Format));

        // GetString keeps the byte order mark, which File.ReadAllText would strip, so the mark can
        // be checked. A quote inside a value is doubled: a"b is written as "a""b".
        Assert.Equal(
            "\uFEFF\"StringId\";\"Description\";\"EN\";\"RU\"\n\"id\";\"note\";\"a\"\"b\";\"я\"\n".ReplaceLineEndings(),
            Encoding.UTF8.GetString(File.ReadAllBytes(path)));
    }

    /// <summary>
    /// An empty cell in the middle counts, but a delimiter at the end opens no further cell. A
    /// quote inside an unquoted cell is text, as are the ones around hi, which no delimiter
    /// follows. A quote left open ends with the line.
    /// </summary>
    [Theory]
    [InlineData("a;;b;", new[] { "a", "", "b" })]
    [InlineData("\"a;b\";c\"d", new[] { "a;b", "c\"d" })]
    [InlineData("\"say \"hi\" now\";\"open", new[] { "say \"hi\" now", "open" })]
    public void Lines_written_by_hand_split_leniently(string line, string[] cells) =>
        Assert.Equal(cells, LocalizedStringsCSVUtils.ParseCSVLine(line, ';', '"'));

    /// <summary>
    /// The second text has a valid row before the short one, so the import may touch the record
    /// only once the whole file has been read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("StringId;Description;pl\nid;note;x\nlonely\n")]
    public void A_failing_import_leaves_the_record_alone(string content)
    {
        var table = Table("a", "b");
        File.WriteAllText(path, content);

        Assert.Throws<InvalidDataException>(() => LocalizedStringsCSVUtils.Import(path, table, Format));

        // Had the import been applied in part, there would be one language instead of two.
        Assert.Equal((2, "a"), (table.Languages.Count, table.Strings.Single().Values[0]));
    }

    /// <summary>
    /// The number of values is not checked against the two languages, which lets a test build an
    /// uneven row.
    /// </summary>
    private static LocalizedStrings Table(params List<string> values) => new()
    {
        Languages = [Language.English, Language.Russian],
        Strings = [new() { StringId = "id", Description = "note", Values = values }],
    };
}
