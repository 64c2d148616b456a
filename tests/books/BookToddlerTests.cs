/*
 * Plays each book three times with different seeds, requires every run to return null, and then
 * checks in the pooled paths of what was pressed that the runs really reached the book's controls
 * and pictures.
 */
using static Velmo.Joyloft.Testing.ToddlerRun;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>Toddlers let loose on each book, with its buttons, its restart dialog and the pictures on its pages that answer a tap.</summary>
public sealed class BookToddlerTests
{
    [Theory]
    [InlineData("little-fox", new[] { "meadow-3", "story-2" })]
    [InlineData("good-night-bunny", new[] { "cover-0", "play-1", "sunset-3", "night-0" })]
    [InlineData("hedgehog-picnic", new[] { "cover-3", "plan-3", "pick-3", "gust-0" })]
    public void Toddlers_in_a_book_press_every_button_of_it_and_tap_its_pictures_and_break_nothing(string book, string[] pictures)
    {
        var pressed = new SortedSet<string>();
        foreach (var seed in (int[])[3, 8, 11])
        {
            var run = new ToddlerRun(seed) { Start = Circumstance.InAnActivity, ActivityId = book };
            Assert.Null(run.Play(seconds: 40));
            pressed.UnionWith(run.Reach.Pressed);
        }

        // Paths are compared by their ends, so it does not matter where in the scene a button
        // hangs.
        string[] wanted = ["/AutoPlay", "/Restart", "/Next", "/Previous", "/Dialog/Sheet/Content/Buttons/Yes"];
        Assert.All(wanted, name => Assert.Contains(pressed, path => path.EndsWith(name, StringComparison.Ordinal)));
        // One tap on any listed picture in any run is enough, whereas each button above must turn
        // up.
        Assert.Contains(pressed, path => pictures.Any(picture => path.EndsWith($"/{picture}", StringComparison.Ordinal)));
    }
}
