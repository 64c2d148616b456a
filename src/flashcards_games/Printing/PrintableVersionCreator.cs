namespace Velmo.Joyloft.Flashcards;

/// <summary>A developer's tool that writes every card of the open set to a PNG file, for printing.</summary>
public sealed class PrintableVersionCreator : Component
{
    /// <summary>Long enough for the camera's move and for a slide.</summary>
    private const float SecondsPerCard = 1;

    private RenderTarget? renderTexture;

    public required Camera RenderCamera { get; init; }

    public required (int Width, int Height) RenderTextureSize { get; init; }

    /// <summary>What every file's name begins with: a folder under the working folder, a prefix or both.</summary>
    public string OutputDir { get; set; } = "Flashcards/";

    public void RenderAndSaveFlashcards()
    {
        StopAllRoutines();
        StartRoutine(RenderAndSaveFlashcardsRoutine());
    }

    public void RenderAndSaveTexture(string name)
    {
        renderTexture?.Dispose();
        renderTexture = new RenderTarget(RenderTextureSize.Width, RenderTextureSize.Height, name);
        RenderCamera.Render(renderTexture);
        SaveRenderTexture(name, renderTexture);
    }

    /// <summary>Makes the folder if it is missing, and replaces a file of the same name.</summary>
    public void SaveRenderTexture(string name, RenderTarget picture) =>
        AtomicFile.Write($"{OutputDir}{name}.png", picture.ReadPixels().EncodePng());

    protected override void OnDestroyed() => renderTexture?.Dispose();

    private IEnumerable<Wait> RenderAndSaveFlashcardsRoutine()
    {
        var cards = FlashcardsController.Required;

        // During a slide the request for the first card would be ignored, and that card left out.
        yield return Wait.Until(() => cards.FlashcardState == FlashcardsController.EFlashcardState.Flashcard);

        for (var i = 0; i < cards.FlashcardCount; i++)
        {
            cards.ShowFlashcard(i, direction: 0);
            yield return Wait.Seconds(SecondsPerCard);

            RenderAndSaveTexture(cards.CurrentFlashcard.Id);
        }
    }
}
