namespace Velmo.Common;

/// <summary>A further say in whether an <see cref="Activator"/> may act.</summary>
public abstract class AActivationCondition : Component
{
    public abstract bool CanActivate(Activator activator);
}

/// <summary>Decides whether an action may happen now, by count, by time and by its conditions, and announces the outcome.</summary>
public sealed class Activator : Component
{
    private bool initialized;

    public bool ResetOnEnable { get; set; } = true;

    /// <summary>0 for no limit.</summary>
    public int MaximumNumberOfActivations { get; set; }

    public float MinimumTimeBetweenActivations { get; set; }

    public float DelayBeforeFirstActivation { get; set; }

    public List<AActivationCondition> Conditions { get; } = [];

    public int ActivationCount { get; set; }

    public float LastActivationTime { get; set; }

    public float StartTime { get; set; }

    public Signal<Activator> OnActivate { get; } = [];

    public Signal<Activator> OnActivationFailed { get; } = [];

    private static float Now => (float)Time.Now;

    private bool IsUsedUp => MaximumNumberOfActivations > 0 && ActivationCount >= MaximumNumberOfActivations;

    private bool IsTooEarly =>
        (ActivationCount == 0 && Now - StartTime < DelayBeforeFirstActivation)
        || (MinimumTimeBetweenActivations > 0 && Now < LastActivationTime + MinimumTimeBetweenActivations);

    public void Activate()
    {
        if (IsUsedUp || IsTooEarly || !Conditions.TrueForAll(condition => condition.CanActivate(this)))
        {
            OnActivationFailed.Raise(this);
            return;
        }

        LastActivationTime = Now;
        ActivationCount++;
        OnActivate.Raise(this);
    }

    public void Reset() => (LastActivationTime, ActivationCount, StartTime) = (0, 0, Now);

    /// <summary>Takes on the conditions of its own object, once.</summary>
    public void Initialize()
    {
        if (!initialized)
            Conditions.AddRange([.. Owner.GetAll<AActivationCondition>().Except(Conditions)]);

        initialized = true;
    }

    protected override void OnEnabled()
    {
        if (ResetOnEnable)
            Reset();
    }

    protected override void OnFirstFrame() => StartTime = Now;
}
