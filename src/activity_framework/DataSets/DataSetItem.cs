using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Common;

/// <summary>One thing in a <see cref="DataSet"/>, with its name in each language.</summary>
public sealed class DataSetItem
{
    public required string Id { get; set; }

    [JsonRequired]
    public string Text { get; set; } = "";

    [JsonRequired]
    public List<DataSetItemLocalization> Localizations { get; set; } = [];
}

public sealed class DataSetItemLocalization
{
    [JsonRequired]
    public Language Langauge { get; set; } = Language.Unknown;

    [JsonRequired]
    public string Text { get; set; } = "";
}
