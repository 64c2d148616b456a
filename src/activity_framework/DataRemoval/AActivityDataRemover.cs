using Velmo.Common;

namespace Velmo.Joyloft.Common;

public sealed class RemoveAllActivitiesSavedDataEvent : EventBase;

public sealed class RemoveAllActivitiesProgressDataEvent : EventBase;

/// <summary>An activity's part in wiping all saved data. It hears the wipe only in the scene that holds the parents' area.</summary>
public abstract class AActivityDataRemover
    : Component, IEventListener<RemoveAllActivitiesSavedDataEvent>, IEventListener<RemoveAllActivitiesProgressDataEvent>
{
    public abstract void RemoveSavedData();

    public abstract void RemoveProgressData();

    public void OnEvent(RemoveAllActivitiesSavedDataEvent data) => RemoveSavedData();

    public void OnEvent(RemoveAllActivitiesProgressDataEvent data) => RemoveProgressData();

    protected override void OnCreated()
    {
        this.Listen<RemoveAllActivitiesSavedDataEvent>();
        this.Listen<RemoveAllActivitiesProgressDataEvent>();
    }
}
