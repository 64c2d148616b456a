/*
 * Tests how the event hub delivers to listener components and to plain callbacks, in a bare app
 * that each test gets anew. The Ear components and the Callback method write to one shared list,
 * heard, so each final assertion checks who was reached and in which order. An Ear can also run an
 * action in the middle of a delivery, which is how a change of the listeners during a raise is
 * staged.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class EventHubTests : IDisposable
{
    private readonly TestApp app = TestApp.Bare();
    private readonly List<string> heard = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Listeners_of_the_exact_class_hear_once_each_in_order_and_before_callbacks()
    {
        var (a, b) = (new Ear("a", heard), new Ear("b", heard));
        EventsManager.AddCallback<Ping>(Callback);
        // Adding the same callback twice registers it once, and the single removal below is enough
        // to silence it.
        EventsManager.AddCallback<Ping>(Callback);
        Array.ForEach([a, b, a], EventsManager.AddListener);

        EventsManager.RaiseEvent(new Ping());
        // The runtime class decides, not the type argument: a LoudPing raised as a Ping adds
        // nothing to the list.
        EventsManager.RaiseEvent<Ping>(new LoudPing());
        EventsManager.RemoveListener(a);
        EventsManager.RemoveCallback<Ping>(Callback);
        // A listener that is added again goes to the end, so the next Ping is heard as b, then a.
        EventsManager.AddListener(a);
        EventsManager.RaiseEvent(new Ping());
        EventsManager.Clear<Ping>();
        EventsManager.RaiseEvent(new Ping());

        Assert.Equal(["a", "b", "callback", "b", "a"], heard);
    }

    [Fact]
    public void Only_a_real_change_of_the_listeners_during_a_delivery_fails_it()
    {
        var (ear, stranger) = (new Ear("a", heard), new Ear("b", heard));
        EventsManager.AddListener(ear);
        EventsManager.AddCallback<Ping>(Callback);
        ear.Then = () =>
        {
            // Adding one already registered and removing one never registered leave the listeners
            // as they were, so this delivery runs through to the callback.
            EventsManager.AddListener(ear);
            EventsManager.RemoveListener(stranger);
        };
        EventsManager.RaiseEvent(new Ping());

        // The ear notes "a" and then removes itself, so the raise throws before the callback is
        // reached. The removal still holds: the third raise adds only "callback".
        ear.Then = () => EventsManager.RemoveListener(ear);
        Assert.Throws<InvalidOperationException>(() => EventsManager.RaiseEvent(new Ping()));
        EventsManager.RaiseEvent(new Ping());

        Assert.Equal(["a", "callback", "a", "callback"], heard);
    }

    [Fact]
    public void A_component_listens_until_it_is_destroyed_or_if_it_prefers_only_while_enabled()
    {
        var owner = Stage.Add(new SceneObject("Ears", new Ear("always", heard), new Ear("enabled", heard) { OnlyWhileEnabled = true }));

        owner.IsActive = false;
        EventsManager.RaiseEvent(new Ping());
        owner.IsActive = true;
        EventsManager.RaiseEvent(new Ping());
        owner.Destroy();
        app.Step();
        EventsManager.RaiseEvent(new Ping());

        Assert.Equal(["always", "always", "enabled"], heard);
    }

    private void Callback(Ping data) => heard.Add("callback");

    private class Ping : EventBase;

    private sealed class LoudPing : Ping;

    private sealed class Ear(string name, List<string> heard) : Component, IEventListener<Ping>
    {
        public bool OnlyWhileEnabled { get; init; }

        public Action? Then { get; set; }

        public void OnEvent(Ping data)
        {
            heard.Add(name);
            Then?.Invoke();
        }

        protected override void OnEnabled()
        {
            if (OnlyWhileEnabled)
                this.ListenWhileEnabled<Ping>();
            else
                this.Listen<Ping>();
        }
    }
}
