namespace Velmo.Joyloft.Common;

/// <summary>Ways through the catalogue's tree.</summary>
public static class CatalogueWalks
{
    extension(IActivityMetaGroup group)
    {
        /// <summary>Every group under this one, depth first.</summary>
        public IEnumerable<IActivityMetaGroup> GroupsBelow() =>
            group.ActivityGroups.SelectMany(child => child.GroupsBelow().Prepend(child));

        /// <summary>Its own activities, and then those of the groups under it.</summary>
        public IEnumerable<IActivityMeta> AllActivities() => group.GroupsBelow().Prepend(group).SelectMany(each => each.Activities);

        /// <summary>The group itself, its parent, and so on to the top.</summary>
        public IEnumerable<IActivityMetaGroup> WayUp() => (group.Parent?.WayUp() ?? []).Prepend(group);
    }
}
