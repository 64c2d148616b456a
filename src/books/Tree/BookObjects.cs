namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Anything attached to a view that follows its life.</summary>
public interface IBookViewObject
{
    void OnSceneBookViewAppear(BookView view);

    void OnSceneBookViewActivate(BookView view);

    void OnSceneBookViewDisappear(BookView view);

    void OnSceneBookViewDeactivate(BookView view);
}

/// <summary>Anything attached to a scene that follows its life.</summary>
public interface IBookSceneObject
{
    void OnSceneBookAppear(BookScene scene);

    void OnSceneBookActivate(BookScene scene);

    void OnSceneBookDisappear(BookScene scene);

    void OnSceneBookDeactivate(BookScene scene);
}

/// <summary>Holds the autoplay back on a page, for as long as the page needs.</summary>
public interface IBookViewAutoPlayLocker
{
    bool IsAutoPlayLocked(BookView view);
}

/// <summary>The scene's calls for each step of its life, bound where the scene is made.</summary>
public sealed class BookSceneEditorEvent : Signal<BookScene>;

/// <summary>The view's calls for each step of its life, bound where the view is made.</summary>
public sealed class BookViewEditorEvent : Signal<BookView>;
