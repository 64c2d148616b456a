/*
 * Fills a dialog with the contents of one group. Fill walks the sub-groups first and the
 * activities second, asks a virtual method for each entry's template, and has AddTile spawn it
 * below ViewsRoot. Only then is the entry set on the tile, which makes it show its title and icon.
 * A subclass can change the template for an entry without touching the loops.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.App.MainMenu;

/// <summary>Makes a tile for each sub-group, and then for each activity.</summary>
public class ActivityMetaGroupDialog : AActivityMetaGroupDialog
{
    public required SceneObject ViewsRoot { get; init; }

    public required ITemplate ActivityMetaViewTemplate { get; init; }

    /// <summary>For the graphics editor's activities, whose tiles show the child's own picture.</summary>
    public required ITemplate ActivityGEMetaViewTemplate { get; init; }

    public required ITemplate ActivityMetaGroupViewTemplate { get; init; }

    protected virtual ITemplate GetActivityMetaItemTemplate(IActivityMeta activityMeta) =>
        activityMeta.ActivityType == EActivityType.GraphicsEditor ? ActivityGEMetaViewTemplate : ActivityMetaViewTemplate;

    protected virtual ITemplate GetActivityMetaGroupViewTemplate(IActivityMetaGroup activityMetaGroup) => ActivityMetaGroupViewTemplate;

    protected override void Fill(IActivityMetaGroup group)
    {
        foreach (var child in group.ActivityGroups)
            AddTile<AActivityMetaGroupView>(GetActivityMetaGroupViewTemplate(child), child).ActivityMetaGroup = child;
        foreach (var activity in group.Activities)
            AddTile<AActivityMetaView>(GetActivityMetaItemTemplate(activity), activity).ActivityMeta = activity;
    }

    /// <summary>
    /// The template must carry a T, because the caller sets the entry on the component returned
    /// here.
    /// </summary>
    private T AddTile<T>(ITemplate template, ICatalogueEntry entry)
        where T : class => template.Spawn(ViewsRoot).Named(entry.Id).Require<T>();
}
