namespace Velmo.Joyloft.Tests.Platform;

/// <summary>Writes down each of its hooks, as "name hook", and lets a test act inside them.</summary>
internal sealed class Probe(string name, List<string> calls) : Component
{
    public Dictionary<string, Action<Probe>> On { get; } = [];

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame() => On.GetValueOrDefault("frame")?.Invoke(this);

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    private void Note(string hook)
    {
        calls.Add($"{name} {hook}");
        On.GetValueOrDefault(hook)?.Invoke(this);
    }
}
