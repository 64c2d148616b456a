namespace Velmo.Common;

/// <summary>Turns each activation into a toggle between on and off.</summary>
public sealed class ActivatorSwitch : Component
{
    public bool State { get; set; }

    /// <summary>Taken from the same object when it is not set.</summary>
    public Activator Activator { get => field ??= Owner.Require<Activator>(); set; }

    public Signal<ActivatorSwitch> OnSwitchOn { get; } = [];

    public Signal<ActivatorSwitch> OnSwitchOff { get; } = [];

    public Signal<ActivatorSwitch> OnActivate { get; } = [];

    public Signal<ActivatorSwitch> OnActivationFailed { get; } = [];

    protected override void OnCreated()
    {
        Activator.OnActivate.Add(_ => Toggle());
        Activator.OnActivationFailed.Add(_ => OnActivationFailed.Raise(this));
    }

    private void Toggle()
    {
        State = !State;
        OnActivate.Raise(this);
        (State ? OnSwitchOn : OnSwitchOff).Raise(this);
    }
}
