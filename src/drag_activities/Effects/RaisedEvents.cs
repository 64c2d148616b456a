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

    /// <summary>Makes every one now, as a scene does while it is set up, so that none is made in play.</summary>
    public RaisedEvents<TEvent> MakeAll()
    {
        for (var i = 0; i < made.Length; i++)
            made[i] ??= make(i);
        return this;
    }
}
