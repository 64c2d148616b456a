namespace Velmo.StateMachine;

public enum EStateMachineStatus
{
    NORMAL,
    TRANSITION,
}

/// <summary>Switches between states, at once or after a time. An unknown state throws and changes nothing.</summary>
public interface IStateMachine
{
    EStateMachineStatus Status { get; }

    IState? CurrentSate { get; }

    StatesTransition? CurrentTransition { get; }

    IState GetState(string id);

    /// <summary>The first state whose class is exactly <typeparamref name="T"/>.</summary>
    T GetState<T>()
        where T : IState;

    void ChangeState(string id);

    void ChangeState<T>()
        where T : IState;

    void ChangeState(IState state);

    void ChangeState(string id, float transitionDuration);

    void ChangeState<T>(float transitionDuration)
        where T : IState;
}

/// <summary>A timed change that is under way.</summary>
public sealed class StatesTransition(IState source, IState target, float duration)
{
    public IState Source => source;

    public IState Target => target;

    public float Duration { get; } = duration;

    public float TimeLeft { get; set; } = duration;
}
