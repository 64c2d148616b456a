using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Flashcards;

/// <summary>What the loader hands to the flashcards scene.</summary>
public sealed class ActivityRunConfigurationFlashcards
{
    public FlashcardSet? FlashcardSet { get; set; }

    public List<Flashcard> Flashcards { get; set; } = [];

    public FlashcardDisplayConfiguration? FlashcardDisplayConfiguration { get; set; }

    /// <summary>The first is the main language.</summary>
    public List<Language> Languages { get; set; } = [];

    /// <summary>One for each language that has an alphabet.</summary>
    public List<Alphabet> Alphabets { get; set; } = [];

    public Dictionary<string, object?> Configuration { get => field ??= []; set; }

    public T? GetConfigurationParameter<T>(string id, T? defaultValue) =>
        Configuration.TryGetValue(id, out var value) ? (T?)value : defaultValue;
}
