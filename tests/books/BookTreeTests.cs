/*
 * Builds a small tree of views from scene objects, then checks how BookViews lists it and which
 * steps BuildPath gives between two views. Both tests use the same tree from Scene(), and Name()
 * turns views into short texts that can be compared, with "-" for no view.
 */
using Velmo.Joyloft.InteractiveBooks;
using static Velmo.Joyloft.InteractiveBooks.BookViewTreeUtils;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>The tree of views, as a scene's objects give it, and the steps between two of its views.</summary>
public sealed class BookTreeTests
{
    /// <summary>
    /// From Q1 to P1 no group is shared, so the path climbs Q1, Q, G2, crosses to G1 and descends
    /// to P1: four steps. P1 and P2 share G1, so a single Transition is enough.
    /// </summary>
    [Theory]
    [InlineData("P1", "P2", "Transition P2 from P1")]
    [InlineData("P2", "P3", "Disappear G1 from P2, Transition G2 from G1, Appear P3 from G2")]
    [InlineData("", "P1", "Appear G1 from -, Appear P1 from G1")]
    [InlineData("", "Q1", "Appear G2 from -, Appear Q from G2, Appear Q1 from Q")]
    [InlineData("Q1", "P1", "Disappear Q from Q1, Disappear G2 from Q, Transition G1 from G2, Appear P1 from G1")]
    [InlineData("P3", "", "Disappear G2 from P3")]
    [InlineData("G1", "G2", "Transition G2 from G1")]
    public void A_path_goes_up_to_below_the_shared_group_across_and_down_again(string start, string target, string steps)
    {
        var views = Scene();

        var path = BuildPath(views.GetView(start), views.GetView(target));

        Assert.Equal(steps, string.Join(", ", path.Select(step => $"{step.Type} {Name(step.Target)} from {Name(step.Source)}")));
    }

    [Fact]
    public void Views_are_read_in_tree_order_and_an_object_without_one_hides_all_below_it()
    {
        var views = Scene();

        Assert.Equal(["G1", "P1", "P2", "G2", "P3", "Q", "Q1"], views.AllViews.Select(Name));
        Assert.Equal(["P1", "P2", "P3", "Q1"], views.ViewLeaves.Select(Name));
        Assert.Equal(["G1", "G2"], views.ViewTree.Select(Name));
        // Only leaves have an index: the group G2 and null both give -1, while P3 follows P1 and
        // P2 and gets 2.
        Assert.Equal([-1, -1, 2], new[] { views.GetView("G2"), null, views.GetView("P3") }.Select(views.GetViewLeafIndex));
        Assert.Null(views.GetView("Hidden"));
        Assert.Equal(("P1", "Q1"), (Name(views.FirstView), Name(views.LastView)));
        Assert.Equal(["Q1", "Q", "G2"], GetParents(views.GetView("Q1"), null, addStartView: true).Select(Name));
        // The second argument is where the climb stops and is itself left out, so only Q remains
        // between Q1 and G2.
        Assert.Equal(["Q"], GetParents(views.GetView("Q1"), views.GetView("G2"), addStartView: false).Select(Name));
    }

    /// <summary>G1 { P1, P2 }, G2 { P3, Q { Q1 } }, and beside P3 a page under a plain object.</summary>
    private static BookViews Scene()
    {
        // Initialize is called by hand below, once the whole tree hangs under the object that
        // holds the views.
        var views = new BookViews { InitializeOnAwake = false };
        _ = new SceneObject(
            "Scene",
            views,
            View("G1", View("P1"), View("P2")),
            View("G2", View("P3"), new SceneObject("Props", View("Hidden")), View("Q", View("Q1"))));
        views.Initialize();
        return views;
    }

    private static SceneObject View(string id, params SceneObject[] children) =>
        new SceneObject(id, new BookView { Id = id }).With(children);

    private static string Name(BookView? view) => view?.Id ?? "-";
}
