namespace Velmo.Joyloft.Common.Spawner;

/// <summary>Calls a spawner over time, for as long as it is active.</summary>
public abstract class ASpawnerEmitter : Component
{
    /// <summary>Setting it restarts an active emitter, even when the value is the same.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            if (HasOwner)
                OnStateChanged();
        }
    } = true;

    /// <summary>By default the one on the same object.</summary>
    public Spawner Spawner
    {
        get => field = field.Alive() ?? Owner.Require<Spawner>();
        set;
    }

    public float Intensity { get; set; } = 1;

    protected override void OnFirstFrame()
    {
        if (IsActive)
            OnStateChanged();
    }

    protected virtual void OnStateChanged()
    {
    }
}
