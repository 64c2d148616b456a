namespace Velmo.Joyloft.Common;

/// <summary>The kind of an activity, which selects its loader and its scene.</summary>
public enum EActivityType
{
    Custom,
    GraphicsEditor,
    GraphicsEditor_Drawing,
    Puzzle,
    JigsawPuzzle,
    InteractiveBook,
    Silhouettes,
    Sorting,
    Memory,
    Flashcards,
    Balloons,
    FallingShapes,
    MagicDrawing,
}
