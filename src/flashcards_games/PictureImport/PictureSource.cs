using System.Text.Json.Serialization;

namespace Velmo.Joyloft.PictureImport;

/// <summary>An entry of a catalogue record that names a card set, an alphabet or a data set to take pictures from.</summary>
public abstract class PictureSource
{
    /// <summary>The values that each game's own enumeration of source types has.</summary>
    internal enum Kinds
    {
        FlashcardSet,
        Alphabet,
        DataSet,
    }

    public required string Id { get; init; }

    /// <summary>Unknown stands for the run's content language. A card set ignores both, and speaks the flashcards' language.</summary>
    [JsonRequired]
    public Language Language { get; init; } = Language.Unknown;

    internal abstract Kinds Kind { get; }

    /// <summary>Whether a card makes its own sound instead of saying its word.</summary>
    internal abstract bool PlaysSoundEffects { get; }
}
