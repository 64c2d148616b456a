/*
 * Runs a state machine inside a bare test app and checks which callbacks its states get, and in
 * which order. Machine adds two NotingState objects, a and b, which append one line per callback
 * to the shared calls list that the tests compare. xUnit makes a new instance of the class for
 * every test, so the list starts empty.
 */
using Velmo.StateMachine;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class StateMachineTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_timed_change_warns_at_once_and_happens_when_its_time_is_up_unless_another_replaces_it()
    {
        var machine = Machine("a");
        using var app = TestApp.Bare(machine);

        machine.ChangeState("b", 0.5f);
        // 0.45 s is short of the 0.5 s asked for, so only the warning has come; the next 0.1 s
        // makes 0.55 s and brings the change.
        app.Wait(0.45);
        Assert.Equal(["a starts after ", "a expects b"], calls);
        Assert.Throws<InvalidOperationException>(() => machine.RemoveState("b"));

        app.Wait(0.1);
        Assert.Equal(["a leaves for b", "b starts after a"], calls[2..]);

        machine.ChangeState("a", 0.5f);
        // This replaces the pending change to a; the wait of 1 s would expose a timer still
        // running.
        machine.ChangeState("b");
        app.Wait(1);
        Assert.Equal(("b", EStateMachineStatus.NORMAL), (machine.CurrentSate?.GetStateId(), machine.Status));
    }

    [Fact]
    public void Unknown_states_change_nothing_and_a_timed_change_from_no_state_is_made_at_once()
    {
        var machine = Machine("nowhere");
        using var app = TestApp.Bare(machine).ExpectLog("Wrong initial State").ExpectLog("State with id=nowhere not found");

        Assert.Throws<MissingMemberException>(machine.ChangeState<StateBase>);
        Assert.Null(machine.CurrentSate);

        // With no current state there is nobody to warn, so the 5 s are skipped.
        machine.ChangeState<NotingState>(transitionDuration: 5);
        Assert.Equal(["a starts after "], calls);
    }

    private StateMachineBase Machine(string initialStateId)
    {
        var machine = new StateMachineBase { AutoStart = true, InitialStateId = initialStateId };
        machine.AddState(new NotingState("a", calls));
        machine.AddState(new NotingState("b", calls));
        return machine;
    }

    private sealed class NotingState(string id, List<string> calls) : StateBase(id)
    {
        public override void OnStateStart(IState? previousState) => calls.Add($"{GetStateId()} starts after {previousState?.GetStateId()}");

        public override void OnStateChange(IState targetState) => calls.Add($"{GetStateId()} leaves for {targetState.GetStateId()}");

        public override void OnStateImpendingChange(IState targetState, float transitionDuration) =>
            calls.Add($"{GetStateId()} expects {targetState.GetStateId()}");
    }
}
