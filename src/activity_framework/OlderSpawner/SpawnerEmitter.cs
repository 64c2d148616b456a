namespace Velmo.Spawner;

/// <summary>Drives a spawner for as long as it is enabled, by two controls from 0 to 1 whose middle leaves it as configured.</summary>
public abstract class SpawnerEmitter : Component
{
    public float Intensity
    {
        get;
        set => Change(ref field, Maths.Clamp01(value));
    } = 0.5f;

    public float Count
    {
        get;
        set => Change(ref field, Maths.Clamp01(value));
    } = 0.5f;

    /// <summary>By default the nearest one at or above its object.</summary>
    public Spawner? Spawner
    {
        get;
        set => Change(ref field, value);
    }

    protected override void OnCreated() => Spawner = Spawner.Alive() ?? Owner.FindAbove<Spawner>();

    /// <summary>Runs when it is created, and whenever a control or the spawner is set.</summary>
    protected virtual void OnParametersUpdate()
    {
    }

    protected void Emit(int count) =>
        (Spawner ?? throw new InvalidOperationException($"There is no spawner at or above {Owner}.")).Spawn(count);

    private void Change<T>(ref T slot, T value)
    {
        slot = value;
        OnParametersUpdate();
    }
}
