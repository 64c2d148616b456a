namespace Velmo.Platform;

/// <summary>A component that hears what a collider on its own object overlaps, as long as one of the two is a trigger.</summary>
public interface IContactHandler
{
    void OnContactBegin(Collider other)
    {
    }

    /// <summary>Every frame after the first, for as long as the two overlap.</summary>
    void OnContactStay(Collider other)
    {
    }

    /// <summary>Also when either collider was switched off, or the other one destroyed.</summary>
    void OnContactEnd(Collider other)
    {
    }
}

/// <summary>Compares what overlaps now with what did a frame ago, and tells the handlers.</summary>
internal sealed class Contacts
{
    private List<(Collider Own, Collider Other)> current = [];
    private List<(Collider Own, Collider Other)> previous = [];

    public bool IsEmpty => current.Count == 0;

    public void Update(List<Collider> colliders)
    {
        (previous, current) = (current, previous);
        foreach (var own in colliders)
        {
            if (own.IsLive && own.Owner.Get<IContactHandler>() is not null)
                CollectContactsOf(own, colliders);
        }

        // Ends come first, so that what jumps from one zone to another is last heard of in the new one.
        foreach (var contact in previous)
        {
            if (!current.Contains(contact))
                Tell(contact, static call => call.Handler.OnContactEnd(call.Other));
        }

        foreach (var contact in current)
        {
            if (!previous.Contains(contact))
                Tell(contact, static call => call.Handler.OnContactBegin(call.Other));
            else if (contact.Own.IsLive && contact.Other.IsLive)
                Tell(contact, static call => call.Handler.OnContactStay(call.Other));
        }

        previous.Clear();
    }

    private static void Tell((Collider Own, Collider Other) contact, Action<(IContactHandler Handler, Collider Other)> call)
    {
        var components = contact.Own.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IContactHandler handler and Component { Enabled: true, IsDestroyed: false })
                Log.Guard((handler, contact.Other), call);
        }
    }

    private void CollectContactsOf(Collider own, List<Collider> colliders)
    {
        foreach (var other in colliders)
        {
            if (other.IsLive && other.Owner != own.Owner && (own.IsTrigger || other.IsTrigger) && own.Overlaps(other))
                current.Add((own, other));
        }
    }
}
