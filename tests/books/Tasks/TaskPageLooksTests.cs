/*
 * Opens the first book once for each language and window size and goes through its five task
 * pages, checking that the prompt can be read and reached. On the find page it then plays the task
 * to its end, checking each question; on the others it starts the tutorial and checks that the
 * hand is within the window. One app is turned forward through the pages, so the list of pages has
 * to keep the order of the book.
 */
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;
using Velmo.Joyloft.InteractiveBooks.Tasks.FindAndShow;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>Every task page of the first book in each language and shape of window, with its prompt and with the hand of its tutorial.</summary>
public sealed class TaskPageLooksTests
{
    /// <summary>
    /// The least share of its full size at which a text may be set: at 0.84 it is 16% smaller than
    /// designed.
    /// </summary>
    private const float SmallestShrinkage = 0.84f;

    /// <summary>
    /// Three languages by four sizes make twelve cases.
    /// </summary>
    public static TheoryData<Language, int, int> Windows => new(
        from language in (Language[])[Language.English, Language.Polish, Language.Russian]
        from size in ((int, int)[])[(1024, 768), (1280, 800), (1280, 720), (1920, 1080)]
        select (language, size.Item1, size.Item2));

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_task_page_shows_its_prompt_whole_and_its_tutorial_hand_within_the_window(Language language, int width, int height)
    {
        using var app = TestApp.Open("little-fox", setup => setup with { Language = language }).Resize(width, height);
        app.WaitUntil(() => BookTurningTests.Shown(app) is not null);
        foreach (var page in (string[])["sorting", "silhouettes", "puzzle", "hidden", "find"])
        {
            while (BookTurningTests.Shown(app) != page)
                BookTurningTests.Turn(app);

            var view = app.Find<TaskBookView>(page);
            var prompt = view.UIObjects[0].FindBelow<FadableUITextField>()!;
            // The prompt is there only for a while, so it is caught as soon as it turns visible;
            // the 0.4 s more give it time to fade in.
            app.WaitUntil(() => prompt.IsVisible, seconds: 3).Wait(0.4);
            Assert.True(prompt.Text.Length > 0, $"{page} shows no prompt");
            Assert.True(app.CanReach(prompt.Target), $"{page}'s prompt is covered");
            AssertClearAndWhole(app, prompt, page);
            Shot(app, $"{page}-{language}-{width}x{height}-prompt");
            app.WaitUntil(() => view.Task!.State == ETaskState.Active);

            if (page == "find")
            {
                // Each thing is asked for on a band of its own, under the prompt's place.
                var question = app.Find<FASDecorator>(page).TextField!;
                var find = app.Find<FASTask>(page);
                while (find.State == ETaskState.Active)
                {
                    var asked = find.GetItem(find.CurrentItemIndex);
                    app.WaitUntil(() => question.Target!.IsActiveInScene && question.Text.Length > 0);
                    AssertClearAndWhole(app, question, $"{page}: \"{question.Text}\"");
                    // The state is looked at first: after the last thing there is no next item to
                    // wait for, and GetItem is not called once the task is no longer active.
                    app.Tap(app.PointOf(asked.Owner)).WaitUntil(() => find.State != ETaskState.Active || find.GetItem(find.CurrentItemIndex) != asked);
                }

                continue;
            }

            BookUIEvent.Raise(EBookUIEventType.OnClick, null, (int)EBookUIButton.ButtonTasksTutorial);
            // A task that does not go into its tutorial on the click has no hand to check, and is
            // passed over.
            if (view.Task!.State != ETaskState.Tutorial)
                continue;

            app.Wait(1.2);
            var hand = app.Find<TaskTutorialCursor>(page).CursorRoot!;
            // The hand lives in the world and the window is measured in pixels, so its place is
            // converted before it is compared.
            var point = Camera.Main!.WorldToScreen(hand.Position.XY);
            Assert.InRange(point.X, 0, width);
            Assert.InRange(point.Y, 0, height);
            Shot(app, $"{page}-{language}-{width}x{height}-hand");
            // The tutorial is left to end before the next page is turned to.
            app.WaitUntil(() => view.Task.State == ETaskState.Active);
        }
    }

    /// <summary>The band of the words meets no button that is there to be pressed, and its words are whole and hardly smaller.</summary>
    private static void AssertClearAndWhole(TestApp app, FadableUITextField field, string what)
    {
        var band = field.Target!.Box.ScreenRect;
        // Only buttons below a canvas are compared, since the band is a rectangle on the screen.
        foreach (var button in app.FindAll<Button>().Where(button => button.Owner.FindAbove<Canvas>() is not null))
            Assert.False(band.Overlaps(button.Owner.Box.ScreenRect), $"{what}'s words run under {button.Owner}");

        var label = field.TextField;
        Assert.True(label.Shrinkage >= SmallestShrinkage, $"{what} is set at {label.Shrinkage:P0}");
    }

    /// <summary>
    /// Takes a picture only when JOYLOFT_SHOTS names a folder. The names carry page, language and
    /// size, so the twelve cases do not overwrite one another.
    /// </summary>
    private static void Shot(TestApp app, string name)
    {
        if (Environment.GetEnvironmentVariable("JOYLOFT_SHOTS") is { } folder)
            app.Screenshot(Path.Combine(folder, $"{name}.png"));
    }
}
