namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Sets an animator's parameters on behalf of markers, buttons and signals.</summary>
public sealed class GOBAnimatorEventFunctions : Component
{
    /// <summary>By default the one on the same object.</summary>
    public Animator Animator
    {
        get => field = field.Alive() ?? Owner.Require<Animator>();
        set;
    }

    public void SetTrigger(string name) => Animator.SetTrigger(name);

    public void SetBoolean(string name, bool value) => Animator.SetBoolean(name, value);

    public void SetBooleanTrue(string name) => SetBoolean(name, true);

    public void SetBooleanFalse(string name) => SetBoolean(name, false);
}
