using Velmo.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Makes the book from its record's template, in the book scene's first frame.</summary>
public sealed class BookInitializer : Singleton<BookInitializer>
{
    /// <summary>The book's root, once it is made.</summary>
    public SceneObject? BookRoot { get; private set; }

    protected override void OnFirstFrame()
    {
        if (SceneNavigation.Required.CurrentSceneConfiguration is not InteractiveBookRunConfiguration { BookSO: { } record } run)
        {
            Log.Error("BookInitializer: the book scene was opened without a book");
            return;
        }

        BookRoot = record.BookTemplate.Spawn();
        if (BookRoot.Get<IBook>() is not { } book || BookRoot.Get<IBookController>() is not { } controller)
        {
            Log.Error($"BookInitializer: the template of the book {record.Id} has no book or controller on its root");
            return;
        }

        controller.Initialize(book, run);
        BookEvent.Raise(EBookEventType.BookInitialization);
    }
}
