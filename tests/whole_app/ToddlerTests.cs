/*
 * Plays the app with seeded random runs and expects no failure, across seeds and across kinds of
 * activity. Play returns null when nothing went wrong and otherwise a text that starts with the
 * seed. Two further tests guard the method itself: one that a seed repeats its presses, the other
 * that faults planted behind a button on the home screen are reported.
 */
using Velmo.Common;
using Velmo.Joyloft.Common;
using Velmo.Joyloft.Screens;
using Velmo.Kids.ParentsZone;
using static Velmo.Joyloft.Testing.ToddlerRun;

namespace Velmo.Joyloft.Tests.EndToEnd;

public class ToddlerTests
{
    public enum Fault
    {
        Exception,
        DeadEnd,
        OpenLink,
        OpenArea,
    }

    /// <summary>Fifteen seeds are every circumstance in every language.</summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 15)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_toddler_breaks_nothing(int seed) => Assert.Null(new ToddlerRun(seed).Play(seconds: 30));

    [Fact]
    public void A_toddler_breaks_no_kind_of_activity()
    {
        List<string> firstOfEachKind;
        // The list is filled inside the using block, so the catalogue is read while this app is
        // open and it is closed before the runs begin.
        using (TestApp.Bare())
            firstOfEachKind = [.. Catalogue.Root.AllActivities().DistinctBy(meta => meta.ActivityType).Select(meta => meta.Id)];

        // The seed is the position in the list, so the first kind plays with 0 and the second with
        // 1.
        Assert.All(firstOfEachKind, (id, seed) =>
            Assert.Null(new ToddlerRun(seed) { Start = Circumstance.InAnActivity, ActivityId = id }.Play(seconds: 20)));
    }

    [Fact]
    public void A_seed_plays_the_same_again()
    {
        ToddlerRun[] runs = [new(4), new(4)];

        Assert.All(runs, run => run.Play(seconds: 30));

        // Two runs that pressed nothing would also be equal, so this keeps the comparison from
        // passing emptily.
        Assert.NotEmpty(runs[0].Reach.Pressed);
        Assert.Equal(runs[0].Reach.Pressed, runs[1].Reach.Pressed);
    }

    [Theory]
    [InlineData(Fault.Exception, "Planted")]
    [InlineData(Fault.DeadEnd, "No taps lead")]
    [InlineData(Fault.OpenLink, "https://example.com was opened without the gate")]
    [InlineData(Fault.OpenArea, "parents' area was opened without the gate")]
    public void A_planted_fault_is_found(Fault fault, string finding)
    {
        // The query is lazy: a run is created and played only when the search below asks for it,
        // and the first failure ends the search. If seed 2 finds the fault, seeds 3 to 9 are not
        // played.
        var runs = Enumerable.Range(0, 10).Select(seed => new ToddlerRun(seed)
        {
            Start = Circumstance.FirstStart,
            Adjust = setup => setup with { Scenes = [.. setup.Scenes.Select(scene => Plant(fault, scene))] },
        });

        var failure = runs.Select(run => run.Play(seconds: 20)).FirstOrDefault(failure => failure is not null);

        Assert.StartsWith("Seed ", failure);
        Assert.Contains(finding, failure);
    }

    /// <summary>Gives the home screen one more small button, which the toddler has to find.</summary>
    private static SceneDefinition Plant(Fault fault, SceneDefinition scene)
    {
        // The clear cover has sorting order 9999 against the trap's 9000, so it lies over the trap
        // button as well.
        Action onClick = fault switch
        {
            Fault.Exception => () => throw new InvalidOperationException("Planted"),
            Fault.DeadEnd => () => Stage.Add(new SceneObject("Cover", new Canvas { SortingOrder = 9999 }, new Panel(Color.Clear))),
            Fault.OpenLink => () => UrlOpener.Open("https://example.com"),
            _ => () => ParentsZoneDialog.Required.Show(useParentalGate: false),
        };

        return scene.Name != Scenes.AppHome ? scene : scene with
        {
            Build = () => scene.Build().With(new SceneObject("Trap", new Canvas { SortingOrder = 9000 },
                new SceneObject("Button", new Panel(Color.White), new Button { Clicked = { onClick } }).Sized(40).At(Anchor.Left, x: 40))),
        };
    }
}
