using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks;
using Velmo.Joyloft.Screens;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>Every book of the menu, read from its first page to its last.</summary>
public sealed class BookShelfTests
{
    /// <summary>Text shrinks in steps of 4 %: a line may take one, and still look like the other pages' lines.</summary>
    private const float SmallestShrinkage = 0.95f;

    public static TheoryData<Language, int, int> Runs => [..
        from language in (Language[])[Language.English, Language.Polish, Language.Russian]
        from size in ((int, int)[])[(1024, 768), (1280, 720)]
        select (language, size.Item1, size.Item2)];

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_book_has_eight_to_fourteen_pages_each_with_a_line_of_its_own_in_one_row_of_full_sized_words(
        Language language, int width, int height)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu, setup => setup with { Language = language }).Resize(width, height);
        var books = Catalogue.Root.AllActivities().Where(activity => activity.ActivityType == EActivityType.InteractiveBook).ToList();
        Assert.True(books.Count >= 3, $"Only {books.Count} books are on the shelf.");

        foreach (var book in books)
        {
            var pages = Read(app.OpenFromMenu(book.Id));
            Assert.InRange(pages.Count, 8, 14);

            // A task page says what to do in its prompt instead.
            var lines = pages.Where(page => !page.IsTask).ToList();
            Assert.All(lines, line => Assert.False(string.IsNullOrWhiteSpace(line.Text), $"{book.Id} has a page without a line."));
            Assert.Equal(lines.Count, lines.DistinctBy(line => line.Text).Count());
            Assert.All(lines, line => Assert.True(
                line.Shrinkage >= SmallestShrinkage, $"{book.Id}: \"{line.Text}\" is shrunk to {line.Shrinkage:P0}"));
            Assert.DoesNotContain(lines, line => line.Text.Contains('\u0301', StringComparison.Ordinal));
            app.LeaveActivity();
        }
    }

    /// <summary>Turns from the first page to the last, and notes each page's line once it has faded in.</summary>
    private static List<(string Text, float Shrinkage, bool IsTask)> Read(TestApp app)
    {
        var navigation = app.WaitUntil(() => BookTurningTests.Shown(app) is not null).Find<BookNavigation>();
        var label = app.Find<BookTextFieldUIText>().TextField;
        List<(string, float, bool)> lines = [];
        while (true)
        {
            app.Wait(0.5).DrawIfChanged();
            lines.Add((label.Text, label.Shrinkage, navigation.CurrentBookView is InteractiveBooks.Tasks.TaskBookView));
            if (navigation.IsCurrentSceneLast && navigation.IsCurrentViewLastInCurrentScene)
                return lines;

            BookTurningTests.Turn(app);
        }
    }
}
