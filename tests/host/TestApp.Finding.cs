namespace Velmo.Joyloft.Testing;

// Objects are named by the end of their path; ancestors may be skipped, so "Dialog/OK" is any OK under a Dialog.
public sealed partial class TestApp
{
    private static readonly float[] Spots = [0, -0.2f, 0.2f, -0.4f, 0.4f];

    /// <summary>Every object on the stage, inactive ones too.</summary>
    public IEnumerable<SceneObject> Objects => Below(Stage.KeptRoot).Concat(Below(Stage.SceneRoot));

    public T Find<T>(bool includeInactive = false)
        where T : class =>
            Stage.Find<T>(includeInactive) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in {SceneName}.");

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class => Stage.FindAll<T>(includeInactive);

    /// <summary>The first such component on or under the named object.</summary>
    public T Find<T>(string name)
        where T : class => Object(name).FindBelow<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    /// <summary>Whether an active object has that name.</summary>
    public bool Has(string name) => Named(name).Any();

    /// <summary>The active object of that name; of several, the first that the pointer can reach.</summary>
    public SceneObject Object(string name) => Named(name).FirstOrDefault(CanReach) ?? Named(name).FirstOrDefault()
        ?? throw new InvalidOperationException($"There is no active \"{name}\" in {SceneName}.");

    public bool CanReach(string name) => Named(name).Any(CanReach);

    /// <summary>Whether the pointer can meet the object: it is in view and nothing covers it.</summary>
    public bool CanReach(SceneObject target) => ReachablePoint(target) is not null;

    public Vector2 PointOf(string name) => PointOf(Object(name));

    /// <summary>The screen point at the middle of an object.</summary>
    public Vector2 PointOf(SceneObject target) => target.FindAbove<Canvas>() is null
        ? Camera.Main?.WorldToScreen(target.Position.XY) ?? View.Size / 2
        : target.FindAbove<Box>()!.ScreenRect.Center;

    private static IEnumerable<SceneObject> Below(SceneObject parent) => parent.Children.SelectMany(child => Below(child).Prepend(child));

    private static bool IsUnder(SceneObject? candidate, ReadOnlySpan<string> names) =>
        names.IsEmpty || (candidate is not null && IsUnder(candidate.Parent, candidate.Name == names[^1] ? names[..^1] : names));

    private IEnumerable<SceneObject> Named(string name)
    {
        var path = name.Split('/');
        return Objects.Where(candidate => candidate.IsActiveInScene && candidate.Name == path[^1] && IsUnder(candidate, path));
    }

    private Vector2? ReachablePoint(SceneObject target)
    {
        var size = target.FindAbove<Box>()?.ScreenRect.Size ?? new Vector2(100 * View.Scale);
        var middle = PointOf(target);
        foreach (var point in Spots.SelectMany(x => Spots.Select(y => middle + (new Vector2(x, y) * size))))
        {
            if (HitTest.ObjectAt(point)?.IsUnder(target) == true)
                return point;
        }

        return null;
    }
}
