using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.Tests.DragActivities;

public sealed class SharedMoveTests : IDisposable
{
    private readonly Owner owner = new();
    private readonly TestApp app;

    public SharedMoveTests() => app = TestApp.Bare(new SceneObject("Owner", owner));

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_compounding_approach_eases_out_and_lands_on_the_goal_in_the_step_its_time_is_up()
    {
        var x = 0f;
        var shares = new List<float>();
        var routine = owner.StartRoutine(CompoundingApproach.Run(0.5f, f =>
        {
            shares.Add(f);
            x = CompoundingApproach.Toward(new Vector3(x, 0, 0), new Vector3(8, 0, 0), f).X;
        }));

        // The first step runs at once and has already added its frame.
        Assert.Equal(1f / 30, shares[0], 1e-5f);
        Assert.Equal(8f / 30, x, 1e-4f);
        app.Step(14);

        // Each step starts where the last one left off: half the time has brought it far more than half the way.
        Assert.InRange(x, 6f, 7.99f);
        app.Step(15);

        Assert.Equal(30, shares.Count);
        Assert.Equal(1f, shares[^1]);
        Assert.Equal(8f, x);
        Assert.True(routine.IsRunning, "the last step still waits for the end of its frame");
        app.Step();
        Assert.False(routine.IsRunning);
        Assert.Equal(30, shares.Count);
    }

    [Fact]
    public void A_compounding_approach_of_no_time_takes_no_step()
    {
        var steps = 0;
        owner.StartRoutine(CompoundingApproach.Run(0, _ => steps++));
        app.Step();

        Assert.Equal(0, steps);
    }

    [Theory]
    [InlineData(0.2f, 0f, "b")]
    [InlineData(0.5f, 0f, "c")] // exactly at the distance from b is not near it
    [InlineData(3f, 0f, null)]
    [InlineData(0f, 0f, "b")] // the dropped piece's own target is never the wrong one
    public void The_wrong_target_is_the_first_other_within_the_distance_in_x_and_y(float x, float y, string? expected)
    {
        string[] pieces = ["a", "b", "c"];
        var targets = new Dictionary<string, Vector3> { ["a"] = new(0, 0, 0), ["b"] = new(0, 0, 5), ["c"] = new(0.6f, 0, 0) };

        Assert.Equal(expected, NearTargets.FirstOtherWithin(pieces, "a", new Vector3(x, y, -1), 0.5f, piece => targets[piece]));
    }

    private sealed class Owner : Component;
}
