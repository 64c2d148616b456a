/*
 * Turns the catalogue file into one record that holds the menu's whole tree, with the icons added
 * to the same bundle. Writer goes down from the root: Group calls itself for nested groups and
 * Activity for the entries, passing the kind of activity along so that a type set on a group holds
 * for what lies below it. Headed fills in the fields that groups and activities share.
 */
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The menu's tree, from content/catalogue.yaml: the bundle "catalogue", whose one record holds every group and activity.</summary>
public sealed class CatalogueRecipe : IRecipe
{
    /// <summary>
    /// Holds for icons named in the YAML; a tile that a kind draws itself keeps the size it was
    /// made with.
    /// </summary>
    private const float IconSize = 200;

    private static readonly string[] Colors = ["coral", "sun", "leaf", "sky", "plum", "rose"];

    public void Build(Content content)
    {
        foreach (var file in content.Files("", "catalogue.yaml"))
        {
            var writer = new Writer(content, content.Bundle("catalogue", file.Place));
            writer.AddRoot(content.Yaml(file).Items());
        }
    }

    private sealed class Writer(Content content, BundleDraft bundle)
    {
        public void AddRoot(IEnumerable<YamlValue> categories) => bundle.AddRecord(
            "root", new ActivityMetaGroup { Id = "root", ActivityGroups = [.. categories.Select(each => Group(each, kind: null))] });

        /// <summary>
        /// Without a "type" the result is null, which lets the caller fall back on the kind from
        /// above; an unknown type is refused by OneOf.
        /// </summary>
        private static ActivityKind? KindOf(YamlValue node)
        {
            var type = node.Optional("type")?.OneOf([.. ActivityKinds.All.Select(kind => kind.Type)]);
            return ActivityKinds.All.FirstOrDefault(kind => kind.Type == type);
        }

        private static Dictionary<string, string> Parameters(YamlValue node)
        {
            var parameters = node.Optional("parameters")?.Entries().ToDictionary(pair => pair.Key.Text(), pair => pair.Value.Text()) ?? [];
            // Set after the parameters are read, so the field "color" wins over a parameter of
            // that name.
            if (node.Optional("color") is { } color)
                parameters["color"] = color.OneOf(Colors);
            return parameters;
        }

        private ActivityMetaGroup Group(YamlValue group, ActivityKind? kind)
        {
            var id = content.Define("group", group["id"]);
            var (groups, activities) = (group.Optional("groups")?.Items(), group.Optional("activities")?.Items());

            // The menu remembers only the last group opened, so after a mixed group it could come back to the wrong dialog.
            if (groups is null == activities is null)
                throw group.Mistake($"expected the group '{id}' to have either 'groups' or 'activities'");
            if ((groups ?? activities) is [])
                throw group.Mistake($"expected something in the group '{id}'");

            // The group's own type replaces the inherited one for itself and everything below,
            // until a deeper type replaces it in turn.
            kind = KindOf(group) ?? kind;
            var record = new ActivityMetaGroup
            {
                ActivityGroups = [.. groups?.Select(child => Group(child, kind)) ?? []],
                Activities = [.. activities?.Select(activity => Activity(activity, kind)) ?? []],
            };
            return Headed(record, group, id, kind, bundle.Add($"group {id}", content.Picture(group["icon"], IconSize)));
        }

        private static T Headed<T>(T entry, YamlValue node, string id, ActivityKind? kind, Velmo.Platform.Sprite icon)
            where T : ACatalogueEntry
        {
            (entry.Id, entry.Icon) = (id, icon);
            // A group with no type here or above counts as Custom. A kind's Type must be spelt
            // like a member of EActivityType, or the parse throws.
            entry.ActivityType = Enum.Parse<EActivityType>(kind?.Type ?? nameof(EActivityType.Custom));
            foreach (var language in Language.All)
                entry.TitleLocalization[language.AppLanguage] = node["title"][language].Text();
            foreach (var (name, value) in Parameters(node))
                entry.Parameters[name] = value;
            return entry;
        }

        private ActivityMeta Activity(YamlValue activity, ActivityKind? groupKind)
        {
            var id = content.Define("activity", activity["id"]);
            // The nearest type wins: the activity's own, then that of the closest group above that
            // has one.
            var kind = KindOf(activity) ?? groupKind ?? throw activity.Mistake($"expected a field 'type' on '{id}' or on a group above it");
            var entry = new CatalogueEntry(content, activity, id, activity.Optional("resource")?.Text() ?? id);
            // With the root "books/" and the resource "farm", the path referred to is
            // "books/farm".
            if (kind.BundleRoot is { } root)
                content.ReferToBundle(root + entry.Resource, activity.Place);

            // A named icon goes before the kind's own drawing. A kind that draws none makes the
            // field "icon" necessary.
            var icon = activity.Optional("icon") is null && kind.Icon is { } ownIcon
                ? ownIcon(entry)
                : content.Picture(activity["icon"], IconSize);
            // Record must return a new object on each call, because the lines below and Headed
            // write this entry's fields into it.
            var record = kind.Record(entry);
            record.ResourceId = entry.Resource;
            record.CustomActivityId = kind.Type == "Custom" ? activity["custom"].Text() : null;
            // The word before the id keeps the icons of a group and an activity with the same id
            // apart.
            return Headed(record, activity, id, kind, bundle.Add($"activity {id}", icon));
        }
    }
}
