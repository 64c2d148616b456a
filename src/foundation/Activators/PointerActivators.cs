namespace Velmo.Common;

/// <summary>Tries an activation on each click.</summary>
public sealed class OnClickActivator : Component, IClickHandler
{
    /// <summary>Taken from the same object when it is not set.</summary>
    public Activator Activator { get => field ??= Owner.Require<Activator>(); set; }

    public void OnPointerClick(Pointer pointer) => Activator.Activate();
}

/// <summary>Tries an activation on each press.</summary>
public sealed class OnTouchActivator : Component, IPressHandler
{
    /// <summary>Taken from the same object when it is not set.</summary>
    public Activator Activator { get => field ??= Owner.Require<Activator>(); set; }

    public void OnPointerDown(Pointer pointer) => Activator.Activate();
}
