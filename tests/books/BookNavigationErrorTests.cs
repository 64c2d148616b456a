/*
 * Sends the navigation requests that it has to refuse, ignore or answer by going back to the
 * start. A refused load must give its callback one error and leave both page and state alone,
 * which is why the tests read the shown page together with the navigation's state. The messages
 * expected in the log tell the causes apart.
 */
using Velmo.Common;
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>Moves that cannot be made are answered before the page is left, and the way back always works.</summary>
public sealed class BookNavigationErrorTests
{
    [Theory]
    [InlineData("nowhere", "", "the book has no scene 'nowhere'")]
    [InlineData("garden", "gone", "has no template 'gone' for the scene 'garden'")]
    [InlineData("garden", "morning-backdrop", "has no template 'morning-backdrop'")]
    public void A_scene_that_is_not_there_is_answered_with_an_error_on_the_page_as_it_was(string scene, string template, string error)
    {
        using var app = BookTurningTests.Open();
        var navigation = app.Find<BookNavigation>();
        // An empty template leaves the book's structure as it is; otherwise the scene exists but
        // points to a template that cannot be found.
        if (template != "")
            ((BookStructureSceneReference)navigation.BookStructure.GetSceneReference(scene)!).TemplateId = template;
        var answers = new List<EBookNavigationRequestResult>();

        navigation.LoadBookScene(scene, (result, _) => answers.Add(result), EInitialBookViewType.First, null);
        app.Step();

        Assert.Equal([EBookNavigationRequestResult.Error], answers);
        Assert.Equal((EBookNavigationState.Normal, "wake-up"), (navigation.State, BookTurningTests.Shown(app)));
        app.ExpectLog(error);
        // Leaving has to work after a failed load too, so nothing of it may hold the activity
        // open.
        app.LeaveActivity();
    }

    [Fact]
    public void The_last_page_of_the_book_goes_no_further_and_restarting_opens_a_new_copy_of_the_first_scene()
    {
        using var app = BookTurningTests.Open();
        var navigation = app.Find<BookNavigation>();
        // Eleven turns lead from the first page to the twelfth and last; a page more or less in
        // the book changes this number.
        for (var turns = 0; turns < 11; turns++)
            BookTurningTests.Turn(app);
        Assert.True(navigation.IsCurrentSceneLast && navigation.IsCurrentViewLastInCurrentScene);

        app.Tap("Next").Step();
        Assert.Equal((EBookNavigationState.Normal, "good-night"), (navigation.State, BookTurningTests.Shown(app)));
        app.ExpectLog("NextLeaf -> IsLastLeaf");

        // The other kinds of request are not acted on.
        EventsManager.RaiseEvent(new BookNavigationRequest(EBookNavigationRequestType.RestartBook));
        EventsManager.RaiseEvent(new BookNavigationRequest(EBookNavigationRequestType.LoadBookView));
        Assert.Equal(EBookNavigationState.Normal, app.Step().Find<BookNavigation>().State);

        // Kept from before the restart, to prove that the old scene is destroyed and not reused.
        var last = app.Find<BookScene>();
        EventsManager.RaiseEvent(new BookNavigationRequest(EBookNavigationRequestType.LoadInitialBookView));
        app.WaitUntil(() => navigation.State == EBookNavigationState.Normal);
        Assert.Equal("wake-up", BookTurningTests.Shown(app));
        Assert.True(last.IsDestroyed);
        Assert.Equal(0, navigation.GetBookSceneViewLeafIndex(navigation.CurrentBookView));
    }
}
