/*
 * Pairs each scene's identifier with the method that builds it, as a method group, so that listing
 * the scenes builds none of them.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Screens;

/// <summary>Every scene of the app. It starts with the first.</summary>
internal static class SceneList
{
    /// <summary>
    /// Position matters for the first entry, since the app opens there; putting another scene above
    /// AppIntro would change the start. A new scene needs its identifier and a Build method that
    /// fits SceneDefinition.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new(Scenes.AppIntro, IntroScene.Build),
        new(Scenes.AppHome, HomeScene.Build),
        new(Scenes.AppMainMenu, MenuScene.Build),
        new(Scenes.AppLoader, LoaderScene.Build),
        new(Scenes.ActivityMemory, MemoryScene.Build),
        new(Scenes.ActivitySorting, SortingScreen.Build),
        new(Scenes.ActivitySilhouettes, SilhouettesScreen.Build),
        new(Scenes.ActivityJigsawPuzzle, JigsawScreen.Build),
        new(Scenes.ActivityPuzzle, PuzzleScreen.Build),
        new(Scenes.ActivityMagicDrawing, MagicDrawingScene.Build),
        new(Scenes.ActivityGraphicsEditor, EditorScene.Build),
        new(Scenes.ActivityBalloons, BalloonsScene.Build),
        new(Scenes.ActivityFallingShapes, FallingShapesScene.Build),
        new(Scenes.ActivityFlashcards, FlashcardsScene.Build),
        new(Scenes.ActivityInteractiveBook, BooksScene.Build),
    ];
}
