/*
 * Sets text on the book's text fields and reads the label's words and alpha at chosen moments of a
 * fade. The first two tests build bare scenes from the parts that Field() returns; the last opens
 * a real book and turns it with the helpers of BookTurningTests. Each wait continues from the
 * state the steps before it left, so the order of the steps is part of what is tested.
 */
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>The line of words under a page's picture, and how it changes from page to page.</summary>
public sealed class BookTextTests
{
    private static readonly Color Ink = Color.FromHex(0x3B3355);

    [Fact]
    public void A_new_line_fades_the_old_one_out_and_itself_in_and_an_empty_one_leaves_the_field_clear()
    {
        var (label, field, line) = Field();
        using var app = TestApp.Bare(new SceneObject("Hud", new Canvas(), line));

        // Nothing to fade out: the first line is there at once and comes in over half the time.
        field.Text = "The fox wakes up.";
        Assert.Equal("The fox wakes up.", label.Text);
        app.Wait(0.1);
        // A fade-in of 0.2 s, for instance, would stand at 0.5 here and be over by the next check,
        // 0.25 s after the text was set.
        Assert.InRange(label.Color.A, 0.4f, 0.8f);
        app.Wait(0.15);
        Assert.Equal(Ink, label.Color);

        field.Text = "A butterfly!";
        app.Wait(0.1);
        Assert.Equal(("The fox wakes up.", true), (label.Text, label.Color.A is > 0.2f and < 0.6f));

        // A change in mid-fade starts again from the full colour, and keeps the old words until they are gone.
        field.Text = "";
        Assert.Equal("The fox wakes up.", label.Text);
        // The alpha was below 0.6 a moment ago, so this range is met only if the new text restarts
        // the fade.
        Assert.InRange(label.Color.A, 0.85f, 1);
        app.Wait(0.25);
        // With no words to bring in, the label still returns to the full ink colour instead of
        // staying transparent.
        Assert.Equal(("", Ink), (label.Text, label.Color));
    }

    [Fact]
    public void The_field_of_the_last_page_to_appear_takes_the_text_until_its_own_page_is_left()
    {
        var (defaultLabel, defaultField, defaultLine) = Field("Default");
        var (pageLabel, pageField, pageLine) = Field("Page");
        var (otherLabel, otherField, otherLine) = Field("Other");
        var main = new BookText { DefaulTextField = defaultField };
        using var app = TestApp.Bare(new SceneObject("Hud", new Canvas(), main, defaultLine, pageLine, otherLine));
        var page = new BookView { Id = "page" };

        pageField.OnSceneBookViewAppear(page);
        otherField.OnSceneBookViewAppear(page);
        // The other field appeared later and holds the text by now, so this one's leaving must not
        // hand the text back to the default field.
        pageField.OnSceneBookViewDeactivate(page);
        main.Text = "On the other field.";
        otherField.OnSceneBookViewDeactivate(page);
        main.Text = "On the default field.";
        app.Wait(0.5);

        // The first label stays empty because no text was set while its field was the latest; the
        // other keeps its words, as only later text goes to the default.
        Assert.Equal(("", "On the other field.", "On the default field."), (pageLabel.Text, otherLabel.Text, defaultLabel.Text));
    }

    [Theory]
    [InlineData(Language.English, "Little Fox woke up early.", "Fox ran to his friend Rabbit.")]
    [InlineData(Language.Polish, "Mały Lisek obudził się wcześnie.", "Lisek pobiegł do Zajączka.")]
    [InlineData(Language.Russian, "Лисёнок проснулся рано.", "Лисёнок побежал к Зайчику.")]
    public void Each_page_of_the_first_book_shows_its_own_line_in_the_app_language_also_after_a_change_of_scene(
        Language language, string first, string afterScene)
    {
        using var app = TestApp.Open("little-fox", setup => setup with { Language = language });
        var line = app.WaitUntil(() => BookTurningTests.Shown(app) is not null).Wait(0.5).Find<BookTextFieldUIText>().TextField;
        Assert.Equal((first, 1f), (line.Text, line.Color.A));

        // The line stays while the camera scrolls to the next page, and goes as that page takes over.
        app.Tap("Next").Wait(0.1);
        Assert.Equal((first, 1f), (line.Text, line.Color.A));
        app.WaitUntil(() => app.Find<BookNavigation>().State == EBookNavigationState.Normal).Step();
        Assert.Equal(first, line.Text);
        Assert.True(line.Color.A < 0.9f);
        // The tap above led to the second page; two more turns pass the third and reach "story",
        // the first page of the next scene.
        BookTurningTests.Turn(BookTurningTests.Turn(app));
        Assert.Equal("story", BookTurningTests.Shown(app));
        app.Wait(0.5);
        Assert.Equal((afterScene, 1f), (line.Text, line.Color.A));
    }

    private static (Label Label, BookTextFieldUIText Field, SceneObject Holder) Field(string name = "Line")
    {
        var label = new Label(new TextStyle(30), Ink);
        var field = new BookTextFieldUIText { TextField = label };
        return (label, field, new SceneObject(name, label, field));
    }
}
