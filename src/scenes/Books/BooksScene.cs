using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Screens;

/// <summary>The picture books. The book itself, with its pages and buttons, comes from its bundle when the scene starts.</summary>
internal static class BooksScene
{
    public static SceneObject Build()
    {
        var camera = MainCamera().With(new BookMainCamera());
        return new ActivityFrame { Camera = camera, CelebrationSeconds = 0 }.Around(
            "Book",
            new SceneObject("Starter", new InteractiveBooksSceneController(), new BookInitializer()));
    }
}
