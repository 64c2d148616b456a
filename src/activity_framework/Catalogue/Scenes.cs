/*
 * Names the scenes that navigation opens, in one place for the callers that build a Scene from a
 * name, as IntroSceneController does with AppHome for its default target. The first group covers
 * the app's own screens and the second its activities. The values are compile-time constants, so
 * an assembly that uses one keeps the old text until it is rebuilt.
 */
namespace Velmo.Joyloft.Common;

/// <summary>The build names of the scenes.</summary>
public static class Scenes
{
    public const string AppIntro = "Velmo.Joyloft.App.Intro";
    public const string AppHome = "Velmo.Joyloft.App.Home";
    public const string AppMainMenu = "Velmo.Joyloft.App.MainMenu";
    public const string AppLoader = "Velmo.Joyloft.App.Loader";

    public const string ActivityGraphicsEditor = "Velmo.Joyloft.GraphicsEditor";
    public const string ActivityPuzzle = "Velmo.Joyloft.Puzzle";
    public const string ActivityJigsawPuzzle = "Velmo.Joyloft.JigsawPuzzle";
    public const string ActivitySilhouettes = "Velmo.Joyloft.Silhouettes";
    public const string ActivitySorting = "Velmo.Joyloft.Sorting";
    public const string ActivityMemory = "Velmo.Joyloft.Memory";
    public const string ActivityInteractiveBook = "Velmo.Joyloft.InteractiveBook";
    public const string ActivityFlashcards = "Velmo.Joyloft.Flashcards";
    public const string ActivityBalloons = "Velmo.Joyloft.Balloons";
    public const string ActivityFallingShapes = "Velmo.Joyloft.FallingShapes";
    public const string ActivityMagicDrawing = "Velmo.Joyloft.MagicDrawing";
}
