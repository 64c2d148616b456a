using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>Puts a group's activities on tiles placed by hand. Sub-groups, and activities that find no place, are not shown.</summary>
public class ActivityMetaGroupTemplateDialog : AActivityMetaGroupDialog
{
    public bool HideUnusedPlaces { get; set; } = true;

    public List<ActivityMetaPlace> Places { get; } = [];

    protected override void Fill(IActivityMetaGroup group)
    {
        foreach (var activity in group.Activities)
        {
            if (Places.Find(place => place.Empty && place.ActivityType == activity.ActivityType) is { } free)
                (free.Empty, free.ActivityMetaView.ActivityMeta) = (false, activity);
        }

        foreach (var unused in Places.Where(place => HideUnusedPlaces && place.Empty))
            unused.ActivityMetaView.Owner.IsActive = false;
    }

    /// <summary>A tile and the type of activity that it takes.</summary>
    public sealed record ActivityMetaPlace(ActivityMetaView ActivityMetaView, EActivityType ActivityType)
    {
        public bool Empty { get; set; } = true;
    }
}
