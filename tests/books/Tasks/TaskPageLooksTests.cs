using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.InteractiveBooks.Tasks;

namespace Velmo.Joyloft.Tests.Books.Tasks;

/// <summary>Every task page of the first book in each language and shape of window, with its prompt and with the hand of its tutorial.</summary>
public sealed class TaskPageLooksTests
{
    public static TheoryData<Language, int, int> Windows =>
        [(Language.English, 1280, 720), (Language.Polish, 1024, 768), (Language.Russian, 1920, 1080)];

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_task_page_shows_its_prompt_whole_and_its_tutorial_hand_within_the_window(Language language, int width, int height)
    {
        using var app = TestApp.Open("little-fox", setup => setup with { Language = language }).Resize(width, height);
        app.WaitUntil(() => BookTurningTests.Shown(app) is not null);
        foreach (var page in (string[])["sorting", "silhouettes", "hidden", "find"])
        {
            while (BookTurningTests.Shown(app) != page)
                BookTurningTests.Turn(app);

            var view = app.Find<TaskBookView>(page);
            var prompt = view.UIObjects[0].FindBelow<FadableUITextField>()!;
            app.WaitUntil(() => prompt.IsVisible, seconds: 3).Wait(0.4);
            Assert.True(prompt.Text.Length > 0, $"{page} shows no prompt");
            Assert.True(app.CanReach(prompt.Target), $"{page}'s prompt is covered");
            Shot(app, $"{page}-{language}-{width}x{height}-prompt");
            app.WaitUntil(() => view.Task!.State == ETaskState.Active);

            BookUIEvent.Raise(EBookUIEventType.OnClick, null, (int)EBookUIButton.ButtonTasksTutorial);
            if (view.Task!.State != ETaskState.Tutorial)
                continue;

            app.Wait(1.2);
            var hand = app.Find<TaskTutorialCursor>(page).CursorRoot!;
            var point = Camera.Main!.WorldToScreen(hand.Position.XY);
            Assert.InRange(point.X, 0, width);
            Assert.InRange(point.Y, 0, height);
            Shot(app, $"{page}-{language}-{width}x{height}-hand");
            app.WaitUntil(() => view.Task.State == ETaskState.Active);
        }
    }

    private static void Shot(TestApp app, string name)
    {
        if (Environment.GetEnvironmentVariable("JOYLOFT_SHOTS") is { } folder)
            app.Screenshot(Path.Combine(folder, $"{name}.png"));
    }
}
