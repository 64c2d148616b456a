using System.Text.Json.Serialization;

namespace Velmo.Joyloft.Flashcards;

public sealed partial class Flashcard
{
    /// <summary>The card's word in one language.</summary>
    public sealed class Localization
    {
        public required Language Language { get; set; }

        [JsonRequired]
        public string Text { get; set; } = "";

        /// <summary>The word divided into syllables, as it is shown.</summary>
        [JsonRequired]
        public string Syllables { get; set; } = "";

        /// <summary>Names of clips in <see cref="AssetBundle"/> that tell more about the card.</summary>
        public List<string> AudioDescriptionFiles { get; init; } = [];

        /// <summary>Whether there is a bundle of clips to load for this language.</summary>
        [JsonRequired]
        public bool IsAssetBundleAvailable { get; set; }

        [JsonIgnore]
        public Bundle? AssetBundle { get; set; }
    }
}
