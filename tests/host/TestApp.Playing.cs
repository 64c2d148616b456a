namespace Velmo.Joyloft.Testing;

public sealed partial class TestApp
{
    /// <summary>
    /// Plays whatever activity is open, knowing nothing about it: taps the things in its world one after another, or turns the
    /// pages of a book, or else takes something from the bottom edge, where no way out ever sits, and scribbles across the middle with it.
    /// </summary>
    public TestApp Play(double seconds)
    {
        var turn = 0;
        for (var end = Time.Now + seconds; Time.Now < end; turn++)
        {
            var things = Objects.Where(IsPlaything).Where(CanReach).ToList();
            if (things.Count > 0)
                Tap(things[turn % things.Count]).Wait(seconds: 0.7);
            else if (Named("Pages/Next").FirstOrDefault(CanReach) is { } page)
                Tap(page).Wait(seconds: 1.5);
            else
                TakeFromBottomEdge(turn).Scribble(seconds: 1, turn);
        }

        return this;
    }

    /// <summary>One fast looping stroke over the middle of the view, a different one for each seed.</summary>
    public TestApp Scribble(double seconds, int seed = 0)
    {
        var start = Time.Now;
        Down(PointNow());
        while (Time.Now < start + seconds)
            MoveTo(PointNow());

        return Up(PointNow());

        Vector2 PointNow()
        {
            var time = (float)(Time.Now - start) + (seed * 1.3f);
            return (View.Size / 2) + (new Vector2(300 * MathF.Sin(9 * time), 40 + (200 * MathF.Sin(2.3f * time))) * View.Scale);
        }
    }

    /// <summary>A tap chooses a crayon, and a drag brings a sticker up.</summary>
    private TestApp TakeFromBottomEdge(int turn)
    {
        var (place, height) = (View.Width * (0.36f + (0.09f * (turn % 4))), 50 * View.Scale);
        var start = new Vector2(place, height);
        return HitTest.WidgetAt(start) is null ? this : Tap(start).Drag(start, new Vector2(place, height * (6 + (turn % 3 * 3))));
    }

    private static bool IsPlaything(SceneObject candidate) =>
        candidate.IsActiveInScene && candidate.Get<IPointerHandler>() is not null && candidate.FindAbove<Canvas>() is null;
}
