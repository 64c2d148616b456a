using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Screens;

/// <summary>The menu's tree, from content/catalogue.yaml. Its bundle stays loaded for the whole run.</summary>
internal static class Catalogue
{
    private static readonly RunScoped<ActivityMetaGroup> Tree =
        new(() => LeaveOutUnreadable(Bundle.Open("catalogue")?.Load<ActivityMetaGroup>("root") ?? new()));

    /// <summary>
    /// Its groups are the categories. An entry whose icon is damaged is left out, and so is a group that is left empty; all is
    /// empty when the bundle is missing or its index is damaged.
    /// </summary>
    public static ActivityMetaGroup Root => Tree.Value;

    /// <summary>The colour of the group, or of the nearest one above it that has its own.</summary>
    public static Swatch SwatchOf(IActivityMetaGroup? group) => group?.Parameters.GetValueOrDefault("color") switch
    {
        "coral" => Palette.Coral,
        "sun" => Palette.Sun,
        "leaf" => Palette.Leaf,
        "sky" => Palette.Sky,
        "plum" => Palette.Plum,
        "rose" => Palette.Rose,
        _ => group is null ? Palette.Coral : SwatchOf(group.Parent),
    };

    /// <summary>A card without its picture would be a blank to a child who cannot read.</summary>
    private static ActivityMetaGroup LeaveOutUnreadable(ActivityMetaGroup group)
    {
        group.Activities.RemoveAll(IsUnreadable);
        group.ActivityGroups.RemoveAll(child => IsUnreadable(child) || IsEmpty(LeaveOutUnreadable(child)));
        return group;

        static bool IsEmpty(ActivityMetaGroup group) => group is { Activities: [], ActivityGroups: [] };
    }

    private static bool IsUnreadable(ACatalogueEntry entry)
    {
        if (entry.Icon is not { IsStandIn: true })
            return false;

        Log.Error($"The menu leaves out '{entry.Id}', as its picture cannot be read.");
        return true;
    }
}
