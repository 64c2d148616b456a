using Velmo.Common;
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

    /// <summary>Fills in the usual fields. A subclass takes its own from <c>record["details"]</c>.</summary>
    public static T ReadActivity<T>(RecordReader record, T activity)
        where T : ActivityMeta
    {
        ReadHeading(record, activity);
        activity.ResourceId = record["resource"].Text();
        activity.CustomActivityId = record.Optional("custom")?.Text();
        return activity;
    }

    public static ActivityMetaGroup ReadGroup(RecordReader record)
    {
        var group = new ActivityMetaGroup
        {
            ActivityGroups = record.Optional("groups")?.List(name => name.Asset<ActivityMetaGroup>()) ?? [],
            Activities = record.Optional("activities")?.List(name => name.Asset<ActivityMeta>()) ?? [],
        };
        ReadHeading(record, group);
        group.ActivityGroups.ForEach(child => child.Parent = group);
        return group;
    }

    private static void ReadHeading(RecordReader record, ACatalogueEntry entry)
    {
        entry.Id = record["id"].Text();
        entry.ActivityType = record.Optional("type")?.OneOf<EActivityType>() ?? EActivityType.Custom;
        entry.Icon = record.Optional("icon")?.Sprite();
        foreach (var (code, title) in record.Optional("title")?.Map(text => text.Text()) ?? [])
            entry.TitleLocalization[Languages.GetSystemLanguage(code, Language.English)] = title;
        foreach (var (name, value) in record.Optional("parameters")?.Map(text => text.Text()) ?? [])
            entry.Parameters[name] = value;
    }
}
