namespace Velmo.Common;

/// <summary>Registers a component with the hub and sees to it that it is taken off again.</summary>
public static class Listening
{
    /// <summary>Hears the event until the component is destroyed, also while it is switched off.</summary>
    public static void Listen<TEvent>(this IEventListener<TEvent> component)
        where TEvent : EventBase => ((Component)component).WhenDestroyed(Register(component));

    /// <summary>For the enabled hook: hears the event until the component is next disabled.</summary>
    public static void ListenWhileEnabled<TEvent>(this IEventListener<TEvent> component)
        where TEvent : EventBase => ((Component)component).WhenDisabled(Register(component));

    private static Action Register<TEvent>(IEventListener<TEvent> listener)
        where TEvent : EventBase
    {
        EventsManager.AddListener(listener);
        return () => EventsManager.RemoveListener(listener);
    }
}
