/*
 * Pins down when and in which order components' hooks run as scene objects are shown, hidden,
 * copied and destroyed, and what a search finds. Typically a test builds a tree of Probes that
 * write their hooks to the shared calls list, starts a bare TestApp with it, changes something and
 * compares the list. Showing and hiding run hooks at once, while destruction and a copy's first
 * frame wait for a step.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class TreeTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_tree_order_and_all_creation_comes_before_any_first_frame()
    {
        using var app = TestApp.Bare(new SceneObject("A", new SceneObject("B", Probe("b")), Probe("a")), new SceneObject("C", Probe("c")));

        // An object's own components come before its children, even where the child is listed
        // first: a precedes b.
        Assert.Equal(
            ["a created", "a enabled", "b created", "b enabled", "c created", "c enabled", "a first", "b first", "c first"], calls);
    }

    [Fact]
    public void An_inactive_object_is_created_inside_its_first_activation_and_may_switch_itself_off_there()
    {
        var shy = Probe("shy");
        // Switching off inside the hook stops the activation, so the child Item is not created.
        shy.On["enabled"] = probe => probe.Owner.IsActive = false;
        var page = new SceneObject("Page", shy, new SceneObject("Item", Probe("item"))).Inactive();
        using var app = TestApp.Bare(page);
        Assert.Empty(calls);

        page.IsActive = true;
        // The step would give a first frame to whatever was still active; nothing is.
        app.Step();

        Assert.Equal(["shy created", "shy enabled", "shy disabled"], calls);
    }

    [Fact]
    public void A_hook_that_switches_another_object_runs_that_objects_hooks_at_once_and_the_rest_after_it()
    {
        var other = new SceneObject("Other", Probe("other")).Inactive();
        var first = Probe("first");
        // The nested activation runs to its end before Page goes on to Item.
        first.On["enabled"] = _ => other.IsActive = true;
        var page = new SceneObject("Page", first, new SceneObject("Item", Probe("item"))).Inactive();
        using var app = TestApp.Bare(page, other);

        page.IsActive = true;

        Assert.Equal(["first created", "first enabled", "other created", "other enabled", "item created", "item enabled"], calls);
    }

    [Fact]
    public void Hiding_a_tree_and_showing_it_again_allocates_nothing()
    {
        var lesson = new SceneObject("Lesson", new Quiet(), new SceneObject("Hand", new Quiet(), new Quiet()), new SceneObject("Trail", new Quiet()));
        using var app = TestApp.Bare(lesson);

        // The assignments run from left to right, so this hides the tree and then shows it.
        Assert.Equal(0, Garbage.Of(() => (lesson.IsActive, lesson.IsActive) = (false, true)));
    }

    [Fact]
    public void A_copy_is_placed_before_it_is_created_and_has_its_first_frame_later()
    {
        // The parent is moved, scaled and turned, so a position taken in its space would not match
        // one taken in the scene's. Spawn and Position must mean the same space, and the place
        // must be set before the created hook runs.
        var parent = new SceneObject("Parent").Placed(5, 0).Scaled(2).Turned(90);
        using var app = TestApp.Bare(parent);
        var createdAt = Vector3.Zero;
        var template = new Template("Copy", () =>
            new SceneObject("Copy", new Probe("copy", calls) { On = { ["created"] = p => createdAt = p.Owner.Position } }));

        template.Spawn(parent, new Vector3(1, 2, 3));

        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), createdAt) < 1e-4, $"{createdAt}");
        Assert.DoesNotContain("copy first", calls);
        app.Step();
        Assert.Contains("copy first", calls);
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_happens_once_and_makes_references_absent()
    {
        var probe = Probe("a");
        var doomed = new SceneObject("A", new SceneObject("Child", probe));
        using var app = TestApp.Bare(doomed);
        calls.Clear();

        doomed.Destroy();
        doomed.Destroy();
        // The probe is already doomed with its parent; asking again must not run its hooks twice.
        probe.Destroy();
        // Until the frame ends, the probe still counts as alive.
        Assert.Same(probe, probe.Alive());
        app.Step();

        Assert.Equal(["a disabled", "a destroyed"], calls);
        Assert.Null(probe.Alive());
        Assert.Null(Stage.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_component_destroyed_at_creation_misses_its_first_frame_and_leaves_its_object()
    {
        var spare = Probe("spare");
        // Destroy does not cut the creation short: the probe is still enabled, and then disabled
        // and destroyed before a first frame.
        spare.On["created"] = probe => probe.Destroy();
        using var app = TestApp.Bare(new SceneObject("A", spare));

        Assert.Equal(["spare created", "spare enabled", "spare disabled", "spare destroyed"], calls);
        Assert.Empty(app.Object("A").Components);
    }

    [Fact]
    public void A_search_counts_its_root_and_judges_the_rest_by_their_own_switches()
    {
        var (shown, hidden) = (Probe("shown"), Probe("hidden"));
        // Page is off, yet Shown is found: the root's own switch does not count against what lies
        // below it.
        var page = new SceneObject("Page", new SceneObject("Hidden", hidden).Inactive(), new SceneObject("Shown", shown)).Inactive();

        Assert.Equal([shown], page.FindAllBelow<Probe>());
        Assert.Equal([hidden, shown], page.FindAllBelow<Probe>(includeInactive: true));
    }

    [Fact]
    public void An_exception_ends_only_the_call_that_threw()
    {
        var faulty = Probe("faulty");
        // The throw ends the created hook alone; this probe still gets its first frame, and so
        // does its neighbour.
        faulty.On["created"] = _ => throw new InvalidOperationException("Oops");

        // The error is logged while Bare starts the app, before ExpectLog is called, which works
        // because the host compares the two at disposal.
        using var app = TestApp.Bare(new SceneObject("A", faulty, Probe("next"))).ExpectLog("Oops");

        Assert.Equal(["faulty first", "next first"], calls[^2..]);
    }

    [Fact]
    public void The_test_host_fails_a_run_that_logged_an_unexpected_error_or_missed_an_expected_one()
    {
        // Not in a using statement, since the exception from Dispose is the result under test.
        var noisy = TestApp.Bare();
        Log.Error("Surprise");
        Assert.Contains("Surprise", Assert.Throws<InvalidOperationException>(noisy.Dispose).Message);

        Assert.Throws<InvalidOperationException>(TestApp.Bare().ExpectLog("Promised").Dispose);
    }

    private Probe Probe(string name) => new(name, calls);

    private sealed class Quiet : Component;
}
