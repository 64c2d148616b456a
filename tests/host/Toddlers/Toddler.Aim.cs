namespace Velmo.Joyloft.Testing;

// Where it presses: mostly on something that answers, and for choice on something that it has hardly tried.
public sealed partial class Toddler
{
    private const int MostGlances = 60;

    private readonly Dictionary<string, int> presses = [];
    private double boredAt;

    private bool IsBored => Time.Now >= boredAt;

    private static bool IsWayOut(SceneObject? target) => target?.Name is "Back" or "Home" && target.Get<IPointerHandler>() is not null;

    private static SceneObject? HandlerAt(Vector2 point) => HitTest.NearestHandler<IPointerHandler>(HitTest.ObjectAt(point));

    private Vector2 Aim()
    {
        if (OneIn(6))
            return Anywhere();

        // Colliders count too, since some games read the pointer themselves. Under a fade, it aims at what is about to be uncovered.
        var targets = Stage.FindAll<Component>().Where(part => part is IPointerHandler or Collider).Select(part => part.Owner).Distinct();

        // A row of twenty crayons must not take twenty times the notice of the paper.
        var glances = targets.GroupBy(target => target.Parent)
            .SelectMany(row => row.Select(target => (Target: target, Turn: Reluctance(target) * Math.Sqrt(row.Count()))));
        foreach (var (target, _) in glances.OrderBy(glance => glance.Turn).Take(MostGlances))
        {
            var point = PointOn(target);
            var isInTheOpen = target.Get<IPointerHandler>() is null ? HitTest.WidgetAt(point) is null : HandlerAt(point) == target;
            if ((isInTheOpen || app.IsFading) && !IsAvoided(point))
                return point;
        }

        return Anywhere();
    }

    private double Reluctance(SceneObject target) => -Math.Log(1 - dice.NextDouble())
        * (IsBored && IsWayOut(target) ? 0.5 : Math.Sqrt(1 + presses.GetValueOrDefault(target.ToString())));

    private Vector2 PointOn(SceneObject target)
    {
        var size = target.FindAbove<Box>()?.ScreenRect.Size ?? new Vector2(60 * View.Scale);
        return app.PointOf(target) + (new Vector2(dice.NextSingle() - 0.5f, dice.NextSingle() - 0.5f) * size);
    }

    /// <param name="margin">How far beyond the view it may be, as a share of the view's size.</param>
    private Vector2 Anywhere(float margin = 0) =>
        ((new Vector2(dice.NextSingle(), dice.NextSingle()) * (1 + (2 * margin))) - new Vector2(margin)) * View.Size;

    private bool IsAvoided(Vector2 point) => !IsBored && IsWayOut(HandlerAt(point));

    private void NotePress(Vector2 point)
    {
        if (HandlerAt(point) is not { } target)
            return;

        var path = target.ToString();
        presses[path] = presses.GetValueOrDefault(path) + 1;
        Pressed?.Invoke(target);
    }
}
