namespace Velmo.StateMachine;

/// <summary>A state machine whose states are the components on its object and below it, and any that are added.</summary>
public class StateMachineBase : Component, IStateMachine
{
    private readonly OrderedDictionary<string, IState> states = [];

    /// <summary>Enters the initial state on the first frame.</summary>
    public bool AutoStart { get; set; }

    public string InitialStateId { get; set; } = "";

    /// <summary>The object of the initial state. It holds over <see cref="InitialStateId"/>.</summary>
    public SceneObject? InitialState { get; set; }

    public EStateMachineStatus Status => CurrentTransition is null ? EStateMachineStatus.NORMAL : EStateMachineStatus.TRANSITION;

    public IState? CurrentSate { get; private set; }

    public StatesTransition? CurrentTransition { get; private set; }

    public void ProcesStates() => ProcessStates(Owner);

    public void ProcessStates(SceneObject root) => root.FindAllBelow<IState>().ForEach(AddState);

    /// <summary>Replaces any earlier state with the same id.</summary>
    public void AddState(IState state)
    {
        states[state.GetStateId()] = state;
        state.OnStateInitialize();
    }

    public IState GetState(string id) =>
        states.TryGetValue(id, out var state) ? state : throw new MissingMemberException($"State with id={id} not found");

    public T GetState<T>()
        where T : IState => (T)(states.Values.FirstOrDefault(state => state.GetType() == typeof(T))
            ?? throw new MissingMemberException($"State with type {typeof(T).Name} not found"));

    public void ChangeState(string id)
    {
        var (previous, target) = (CurrentSate, GetState(id));
        previous?.OnStateChange(target);

        // Dropped before the hook, so that a state may begin a timed change as it starts.
        (CurrentSate, CurrentTransition) = (target, null);
        target.OnStateStart(previous);
    }

    public void ChangeState<T>()
        where T : IState => ChangeState(GetState<T>());

    public void ChangeState(IState state) => ChangeState(state.GetStateId());

    /// <summary>The current state stays current until the time is up. With no state to leave, the change is made at once.</summary>
    public void ChangeState(string id, float transitionDuration)
    {
        if (CurrentSate is not { } source)
        {
            ChangeState(id);
            return;
        }

        var target = GetState(id);
        CurrentTransition = new StatesTransition(source, target, transitionDuration);
        source.OnStateImpendingChange(target, transitionDuration);
    }

    public void ChangeState<T>(float transitionDuration)
        where T : IState => ChangeState(GetState<T>(), transitionDuration);

    public void ChangeState(IState state, float transitionDuration) => ChangeState(state.GetStateId(), transitionDuration);

    public void RemoveState(string id)
    {
        var state = GetState(id);
        if (state == CurrentSate || state == CurrentTransition?.Target)
            throw new InvalidOperationException("Can't remove active/transition target state");

        states.Remove(id);
        state.OnStateDestroy();
    }

    public void RemoveState<T>()
        where T : IState => RemoveState(GetState<T>());

    public void RemoveState(IState state) => RemoveState(state.GetStateId());

    protected override void OnCreated() => ProcesStates();

    protected override void OnFirstFrame()
    {
        if (!AutoStart)
            return;

        try
        {
            ChangeState(InitialState?.Require<IState>() ?? GetState(InitialStateId));
        }
        catch (Exception exception)
        {
            Log.Error("StateMacghine OnStart() Wrong initial State");
            Log.Exception(exception);
        }
    }

    protected override void OnFrame()
    {
        CurrentSate?.StateUpdate();
        if (CurrentTransition is not { } transition)
            return;

        transition.TimeLeft -= Time.Delta;
        if (transition.TimeLeft <= 0)
            ChangeState(transition.Target);
    }
}
