namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// The bus that each kind of task keeps for its own events: the listeners found below the task, told in tree order, and then the
/// callbacks, in the order they were added. Who hears before them, the task itself or its delegate's subscribers, is the kind's.
/// </summary>
internal static class TaskBus
{
    /// <summary>Adds each listener below the task's object that the list lacks, and the task itself only when it is to be among them.</summary>
    public static void AddListenersBelow<TListener>(ATask task, List<TListener> listeners, bool withTask = false)
        where TListener : class
    {
        foreach (var listener in task.Owner.FindAllBelow<TListener>())
        {
            if ((withTask || !ReferenceEquals(listener, task)) && !listeners.Contains(listener))
                listeners.Add(listener);
        }
    }

    /// <summary>Tells the listeners and then the callbacks; give static lambdas, which are made once.</summary>
    public static void Tell<TEvent, TListener, TCallback>(
        TEvent e, List<TListener> listeners, Action<TListener, TEvent> tell, List<TCallback> callbacks, Action<TCallback, TEvent> call)
    {
        for (var i = 0; i < listeners.Count; i++)
            tell(listeners[i], e);
        for (var i = 0; i < callbacks.Count; i++)
            call(callbacks[i], e);
    }
}
