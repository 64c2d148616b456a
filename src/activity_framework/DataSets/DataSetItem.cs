namespace Velmo.Joyloft.Common;

/// <summary>One thing in a <see cref="DataSet"/>, with its name in each language.</summary>
public sealed class DataSetItem
{
    public required string Id { get; set; }

    public string Text { get; set; } = "";

    public List<DataSetItemLocalization> Localizations { get; set; } = [];

    internal static DataSetItem Read(RecordReader record) => new()
    {
        Id = record["id"].Text(),
        Text = record["text"].Text(),
        Localizations = record["localizations"].List(DataSetItemLocalization.Read),
    };
}

public sealed class DataSetItemLocalization
{
    public Language Langauge { get; set; } = Language.Unknown;

    public string Text { get; set; } = "";

    internal static DataSetItemLocalization Read(RecordReader record) =>
        new() { Langauge = record["language"].OneOf<Language>(), Text = record["text"].Text() };
}
