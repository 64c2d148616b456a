namespace Velmo.StateMachine;

/// <summary>One state of an <see cref="IStateMachine"/>.</summary>
public interface IState
{
    string GetStateId();

    /// <summary>The state has been registered.</summary>
    void OnStateInitialize();

    void OnStateStart(IState? previousState);

    /// <summary>Every frame while it is the current state.</summary>
    void StateUpdate();

    /// <summary>A timed change away from this state has begun.</summary>
    void OnStateImpendingChange(IState targetState, float transitionDuration);

    /// <summary>The state is being left.</summary>
    void OnStateChange(IState targetState);

    /// <summary>The state has been removed.</summary>
    void OnStateDestroy();
}

/// <summary>A state that does nothing. It is no component, so it is registered through <see cref="StateMachineBase.AddState"/>.</summary>
public class StateBase(string stateId) : IState
{
    public virtual string GetStateId() => stateId;

    public virtual void OnStateInitialize()
    {
    }

    public virtual void OnStateStart(IState? previousState)
    {
    }

    public virtual void StateUpdate()
    {
    }

    public virtual void OnStateImpendingChange(IState targetState, float transitionDuration)
    {
    }

    public virtual void OnStateChange(IState targetState)
    {
    }

    public virtual void OnStateDestroy()
    {
    }
}
