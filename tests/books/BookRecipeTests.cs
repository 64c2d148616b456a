/*
 * Feeds deliberately broken book texts to the content builder through a content folder, and checks
 * that the build throws a ContentException holding a single mistake, with the expected words and
 * line number.
 */
using Velmo.Joyloft.ContentBuilder;
using Velmo.Joyloft.Tests.ContentBuilding;

namespace Velmo.Joyloft.Tests.Books;

public sealed class BookRecipeTests
{
    private const string Scene = "start: a\nscenes:\n  - { id: a, backdrop: noto:sun, views: ";

    private const string Page = "{ page: p, pictures: [{ picture: noto:fox, at: [100, 100], size: 50 }] }";

    [Theory]
    [InlineData($"start: b\nscenes:\n  - {{ id: a, backdrop: noto:sun, views: [{Page}] }}", 1, "expected one of the book's scenes")]
    [InlineData("start: a\nscenes:\n  - { id: a, backdrop: noto:sun, views: [] }", 3, "expected at least one page")]
    [InlineData("start: a\nscenes:\n  - { id: a, backdrop: noto:sun, views: [{ group: g, pages: [] }] }", 3, "expected at least one page")]
    [InlineData($"{Scene}[{{ page: p, pictures: [{{ picture: noto:fox }}] }}] }}", 3, "missing field 'at'")]
    [InlineData($"start: a\nscenes:\n  - {{ id: a, backdrop: noto:sun, views: [{Page}], look: 3 }}", 3, "expected two numbers")]
    [InlineData($"{Scene}[{{ page: p, pictures: [{{ picture: noto:fox, at: [1, 1], size: 50, opens: b }}] }}] }}", 3, "expected one of the book's scenes, a")]
    [InlineData($"{Scene}[{{ page: p, pictures: [{{ picture: noto:fox, at: [1, 1], size: 50, moves: spin }}] }}] }}", 3, "expected one of hop, wobble")]
    public void A_mistake_in_a_book_says_where_it_is(string text, int line, string message)
    {
        using var folder = new ContentFolder(new BookRecipe()).With("books/a.yaml", text);

        // Assert.Single also fails the case when one slip is reported twice or drags a follow-up
        // mistake along.
        var mistake = Assert.Single(Assert.Throws<ContentException>(() => folder.Builder.Build()).Mistakes);

        Assert.Contains(message, mistake.Message);
        Assert.Equal(line, mistake.Place.Line);
    }
}
