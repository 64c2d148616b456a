using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>One activity of the catalogue, as its kind sees it.</summary>
/// <param name="Resource">Names its content: the field "resource", or else its id.</param>
public sealed record CatalogueEntry(Content Content, YamlValue Yaml, string Id, string Resource);

/// <summary>A kind of activity that the catalogue may list.</summary>
/// <param name="Type">As in the app's activity types.</param>
public sealed record ActivityKind(string Type)
{
    /// <summary>When set, this followed by an entry's resource must be the path of a bundle.</summary>
    public string? BundleRoot { get; init; }

    /// <summary>Makes the record with the kind's own fields, for a kind whose record has more than the usual ones.</summary>
    public Func<CatalogueEntry, ActivityMeta> Record { get; init; } = _ => new ActivityMeta();

    /// <summary>Gives the tile's picture to an entry that names none.</summary>
    public Func<CatalogueEntry, Picture>? Icon { get; init; }
}

/// <summary>The kinds of activity that the app can open, one line each.</summary>
public static class ActivityKinds
{
    public static IReadOnlyList<ActivityKind> All { get; } =
    [
        new("Custom"),
        new("GraphicsEditor") { BundleRoot = EditorTemplateRecipe.BundleRoot, Icon = EditorTemplateRecipe.Tile },
        new("GraphicsEditor_Drawing"),
        new("Flashcards") { BundleRoot = "flashcards/sets/" },
        new("Memory") { BundleRoot = MemoryRecipe.Decks, Icon = MemoryRecipe.Tile },
        new("Sorting") { BundleRoot = SortingRecipe.Root, Icon = SortingRecipe.Tile },
        new("Silhouettes") { BundleRoot = SilhouettesRecipe.Root, Icon = SilhouettesRecipe.Tile },
        new("JigsawPuzzle") { BundleRoot = JigsawRecipe.Pictures, Record = JigsawRecipe.Record, Icon = JigsawRecipe.Tile },
        new("Puzzle") { BundleRoot = PuzzleRecipe.Root, Icon = PuzzleRecipe.Tile },
        new("MagicDrawing") { BundleRoot = MagicDrawingRecipe.Root, Icon = MagicDrawingRecipe.Tile },
        new("InteractiveBook")
        {
            BundleRoot = BookRecipe.Root,
            Record = entry => new ActivityMetaInteractiveBooks
            {
                LocalizedResourceABAvailable = BookRecipe.IsLocalized(entry),
                LocalizedAudioABAvilable = BookRecipe.IsLocalized(entry),
            },
            Icon = BookRecipe.Tile,
        },
        PictureGames.Balloons,
        PictureGames.FallingShapes,
    ];
}
