/*
 * Defines the contract for turning content into bundles, and lists the recipes that a build runs
 * through it.
 */
namespace Velmo.Joyloft.ContentBuilder;

/// <summary>Turns one kind of content into bundles.</summary>
public interface IRecipe
{
    void Build(Content content);
}

/// <summary>Every recipe that a build runs.</summary>
public static class RecipeBook
{
    /// <summary>
    /// The initializer runs once, so each read gives the same recipe objects, and a field in one
    /// would keep its value between builds.
    /// </summary>
    public static IReadOnlyList<IRecipe> All { get; } =
    [
        new FontRecipe(),
        new ArtRecipe(),
        new SoundRecipe(),
        new TextRecipe(),
        new CreditsRecipe(),
        new CatalogueRecipe(),
        new AlphabetRecipe(),
        new DataSetRecipe(),
        new FlashcardRecipe(),
        new MemoryRecipe(),
        new SortingRecipe(),
        new SilhouettesRecipe(),
        new JigsawRecipe(),
        new PuzzleRecipe(),
        new MagicDrawingRecipe(),
        new BookRecipe(),
        new EditorTemplateRecipe(),
        new StickerGroupRecipe(),
    ];
}
