using System.Text;
using Velmo.Common;

namespace Velmo.Localization;

/// <summary>Takes a table of texts to a spreadsheet and back: an id, a description, and a column for each language.</summary>
public static class LocalizedStringsCSVUtils
{
    private const int LeadingColumns = 2;

    /// <summary>A failure is thrown, and leaves a file that was already there as it was.</summary>
    public static void Export(string path, LocalizedStrings target, Format format)
    {
        var text = new StringBuilder();
        AppendRow(text, "StringId", "Description", target.Languages.Select(Languages.RequireCode), format);
        foreach (var entry in target.Strings)
        {
            if (entry.Values.Count < target.Languages.Count)
                throw new InvalidDataException($"\"{entry.StringId}\" has fewer values than there are languages.");

            AppendRow(text, entry.StringId, entry.Description, entry.Values.Take(target.Languages.Count), format);
        }

        AtomicFile.Write(path, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text.ToString())]);
    }

    /// <summary>A failure is thrown, and leaves <paramref name="target"/> as it was. An unknown language code reads as English.</summary>
    public static void Import(string path, LocalizedStrings target, Format format)
    {
        using var file = File.OpenRead(path);
        if (ParseCSV(file, format.Delimiter, format.TextQualifier) is not [var header, .. var rows])
            throw new InvalidDataException($"{path} is empty.");

        var strings = rows.ConvertAll(row => row is [var id, var description, .. var values]
            ? new LocalizedStrings.LocalizedString { StringId = id, Description = description, Values = values }
            : throw new InvalidDataException($"{path} has a line with fewer than {LeadingColumns} cells."));
        var codes = header.Skip(LeadingColumns).Select(cell => cell.ToUpperInvariant().Trim());
        (target.Languages, target.Strings) = ([.. codes.Select(code => Languages.GetSystemLanguage(code, Language.English))], strings);
    }

    public static string EscapeString(string value, Format format) =>
        value.Replace(format.TextQualifier.ToString(), new string(format.TextQualifier, 2));

    /// <summary>The cells of every line that is not empty. A quoted cell may run over several lines.</summary>
    public static List<List<string>> ParseCSV(Stream stream, char delimiter, char textQualifier)
    {
        using var reader = new StreamReader(stream, leaveOpen: true);
        var parser = new CsvParser(reader.ReadToEnd(), delimiter, textQualifier);
        List<List<string>> rows = [];
        while (parser.ReadRow() is { } row)
            rows.Add(row);

        return rows;
    }

    public static List<string> ParseCSVLine(string line, char delimiter, char textQualifier) =>
        new CsvParser(line, delimiter, textQualifier).ReadRow() ?? [];

    private static void AppendRow(StringBuilder text, string id, string description, IEnumerable<string> columns, Format format)
    {
        text.Append(Quote(id)).Append(format.Delimiter).Append(Quote(description)).Append(format.Delimiter);
        text.AppendJoin(format.Delimiter, columns.Select(Quote)).AppendLine();

        string Quote(string value) => format.TextQualifier + EscapeString(value, format) + format.TextQualifier;
    }

    public sealed record Format(char Delimiter = ';', char TextQualifier = '"');
}
