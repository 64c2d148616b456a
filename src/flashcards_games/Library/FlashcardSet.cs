using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Flashcards;

/// <summary>Names the cards of a set, in the order in which they are shown.</summary>
public sealed class FlashcardSet
{
    public required string Id { get; set; }

    [JsonRequired]
    public List<string> FlashcardIds { get; init; } = [];

    [JsonIgnore]
    public Bundle? AssetBundle { get; set; }

    /// <summary>For every card of the set that has no view of its own.</summary>
    public ITemplate? FlashcardViewTemplate { get; set; }

    /// <summary>For every card of the set that has no miniature of its own.</summary>
    public ITemplate? FlashcardMiniatureViewTemplate { get; set; }
}
