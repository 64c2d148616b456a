/*
 * Holds the run configuration, builds the grid from it, and keeps the grid, the cards and the
 * current alphabet in step with the chosen language. Initialize has to come first: it stores the
 * configuration that the card, set and alphabet properties read through to, takes the first
 * language, spawns a miniature for each card and asks for the grid. From then on a tapped
 * miniature leads to ShowFlashcard, and SetFlashcardsLanguage passes a new language on to
 * miniatures and cards, while MainLanguage stays as it was.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Flashcards;

/// <summary>Runs the flashcards scene: a grid of miniatures, the open card, and a camera that goes between the two.</summary>
public sealed partial class FlashcardsController : Singleton<FlashcardsController>
{
    public required ITemplate DefaultFlashcardViewTemplate { get; init; }

    public required ITemplate DefaultFlashcardMiniatureView { get; init; }

    public required SceneObject FlashcardMiniaturesCenter { get; init; }

    public required SceneObject FlashcardMiniaturesParent { get; init; }

    /// <summary>The size of a cell of the grid, and the scale of each miniature.</summary>
    public Vector3 FlashcardMiniatureViewSize { get; init; } = new(2.5f);

    /// <summary>Empty until <see cref="Initialize"/>, and so without any card to open.</summary>
    public ActivityRunConfigurationFlashcards RunConfiguration { get; private set; } = new();

    public IReadOnlyList<Flashcard> Flashcards => RunConfiguration.Flashcards;

    public FlashcardSet? FlashcardSet => RunConfiguration.FlashcardSet;

    public IReadOnlyList<Alphabet> Alphabets => RunConfiguration.Alphabets;

    public Alphabet? CurrentAlphabet { get; private set; }

    public Language MainLanguage { get; private set; } = Language.Unknown;

    public Language Language
    {
        get;
        private set
        {
            field = value;
            // A language without an alphabet of its own leaves the previous one in place, so this
            // is null only until the first match.
            CurrentAlphabet = Alphabets.FirstOrDefault(alphabet => alphabet.Language == value) ?? CurrentAlphabet;
        }
    } = Language.Unknown;

    public List<AFlashcardMiniatureView> FlashcardMiniatureViews { get; } = [];

    public int FlashcardCount => Flashcards.Count;

    public void Initialize(ActivityRunConfigurationFlashcards runConfiguration)
    {
        RunConfiguration = runConfiguration;
        // Needs at least one language, and has to follow the line above, because the Language
        // setter searches the alphabets of the stored configuration.
        MainLanguage = Language = runConfiguration.Languages[0];
        FlashcardLanguagePanel.Instance?.Initilize(Language, runConfiguration.Languages);
        InitializeFlashcardMiniatures();
        ShowFlashcardSelectionMenu();
    }

    public void SetFlashcardsLanguage(Language language)
    {
        if (language == Language)
            return;

        Language = language;
        foreach (var miniature in FlashcardMiniatureViews)
        {
            miniature.Language = language;
            miniature.Refresh();
        }

        // Either card may be null. Setting a card's Language redraws nothing by itself, hence the
        // Refresh.
        foreach (var card in new[] { CurrentFlashcardController, TransitionToFlashcardController })
        {
            card?.Language = language;
            card?.Refresh();
        }

        // A card at rest gets the same call as when the camera arrives at it.
        if (IsCardAtRest)
            CurrentFlashcardController?.OnFlashcardShow();
    }

    public ITemplate GetFlashcardViewTemplate(Flashcard card) =>
        card.FlashcardViewTemplate ?? FlashcardSet?.FlashcardViewTemplate ?? DefaultFlashcardViewTemplate;

    public ITemplate GetFlashcardMiniatureViewTemplate(Flashcard card) =>
        card.FlashcardMiniatureViewTemplate ?? FlashcardSet?.FlashcardMiniatureViewTemplate ?? DefaultFlashcardMiniatureView;

    /// <summary>-1 for a card that is not in the set.</summary>
    public int GetFlashcardPosition(Flashcard card) => RunConfiguration.Flashcards.IndexOf(card);

    /// <summary>The middle of a cell, counted in cells from the middle of the grid. A short last row is centred.</summary>
    private static Vector2 CellOf(int index, int count)
    {
        // With 10 cards there are 4 columns and (10 + 3) / 4 = 3 rows, rounded up. Index 9 falls
        // in row 2, column 1; that row holds only 2 cards, so x = 1 - 0.5 = 0.5 and y = 1 - 2 =
        // -1.
        var columns = count <= 9 ? 3 : 4;
        var rows = (count + columns - 1) / columns;
        var (row, column) = Math.DivRem(index, columns);
        var inThisRow = Math.Min(columns, count - (row * columns));
        return new Vector2(column - ((inThisRow - 1) / 2f), ((rows - 1) / 2f) - row);
    }

    private void InitializeFlashcardMiniatures()
    {
        foreach (var (index, card) in Flashcards.Index())
        {
            var miniature = GetFlashcardMiniatureViewTemplate(card).Spawn(FlashcardMiniaturesParent).Named(card.Id)
                .RequireBelow<AFlashcardMiniatureView>();
            miniature.OnClick.Add(OnFlashcardMiniatureClick);
            (miniature.Flashcard, miniature.Language) = (card, MainLanguage);
            miniature.Refresh();
            miniature.Size = FlashcardMiniatureViewSize;
            // Cell (0.5, -1) at a size of 2.5 lies 1.25 to the right of the centre and 2.5 below
            // it, at the centre's own depth.
            miniature.Position = FlashcardMiniaturesCenter.Position + (CellOf(index, FlashcardCount).WithZ(0) * FlashcardMiniatureViewSize);
            FlashcardMiniatureViews.Add(miniature);
        }
    }

    private void OnFlashcardMiniatureClick(AFlashcardMiniatureView miniature)
    {
        // Taps are ignored while the camera is moving or a card is open.
        if (State == EState.FlashcardSelectionMenu && miniature.Flashcard is { } card)
            ShowFlashcard(card);
    }
}
