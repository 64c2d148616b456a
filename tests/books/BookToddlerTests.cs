using static Velmo.Joyloft.Testing.ToddlerRun;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>Toddlers let loose on the first book, with its buttons, its restart dialog and its characters.</summary>
public sealed class BookToddlerTests
{
    [Fact]
    public void Toddlers_in_the_book_press_every_button_of_it_and_tap_its_characters_and_break_nothing()
    {
        var pressed = new SortedSet<string>();
        foreach (var seed in (int[])[3, 8, 11])
        {
            var run = new ToddlerRun(seed) { Start = Circumstance.InAnActivity, ActivityId = "little-fox" };
            Assert.Null(run.Play(seconds: 40));
            pressed.UnionWith(run.Reach.Pressed);
        }

        string[] wanted = ["/AutoPlay", "/Restart", "/Next", "/Previous", "/Dialog/Sheet/Content/Buttons/Yes"];
        Assert.All(wanted, name => Assert.Contains(pressed, path => path.EndsWith(name, StringComparison.Ordinal)));
        Assert.Contains(pressed, path => path.EndsWith("/meadow-3", StringComparison.Ordinal) || path.EndsWith("/story-2", StringComparison.Ordinal));
    }
}
