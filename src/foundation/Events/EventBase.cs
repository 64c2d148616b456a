namespace Velmo.Common;

/// <summary>Base of everything that is raised through the <see cref="EventsManager"/>.</summary>
public abstract class EventBase;

public interface IEventListenerBase;

/// <summary>Hears one class of event. A listener of several classes implements this once for each.</summary>
public interface IEventListener<TEvent> : IEventListenerBase
{
    void OnEvent(TEvent data);
}

public delegate void OnEventCallback<TEvent>(TEvent data);
