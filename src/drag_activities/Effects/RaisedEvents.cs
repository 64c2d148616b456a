using Velmo.Common;

namespace Velmo.Joyloft.DragAndDrop;

/// <summary>
/// The events that one thing raises again and again, by number, each made the first time it is needed: nothing changes an event
/// once it is made, so a thing picked up and dropped all day makes none after the first few.
/// </summary>
public sealed class RaisedEvents<TEvent>(int count, Func<int, TEvent> make)
    where TEvent : EventBase
{
    private readonly TEvent?[] made = new TEvent?[count];

    public void Raise(int number) => EventsManager.RaiseEvent(made[number] ??= make(number));
}
