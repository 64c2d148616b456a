namespace Velmo.Joyloft.ContentBuilder;

/// <summary>The menu's tree, from content/catalogue.yaml: the bundle "catalogue", with a record for each group and activity.</summary>
public sealed class CatalogueRecipe : IRecipe
{
    private const string GroupRecord = "ActivityMetaGroup";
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
        public void AddRoot(IEnumerable<YamlValue> categories) =>
            bundle.AddRecord(GroupRecord, "root", new { Id = "root", Groups = categories.Select(each => AddGroup(each, kind: null)) });

        private static ActivityKind? KindOf(YamlValue node)
        {
            var type = node.Optional("type")?.OneOf([.. ActivityKinds.All.Select(kind => kind.Type)]);
            return ActivityKinds.All.FirstOrDefault(kind => kind.Type == type);
        }

        private static Dictionary<string, string> Parameters(YamlValue node)
        {
            var parameters = node.Optional("parameters")?.Entries().ToDictionary(pair => pair.Key.Text(), pair => pair.Value.Text()) ?? [];
            if (node.Optional("color") is { } color)
                parameters["color"] = color.OneOf(Colors);
            return parameters;
        }

        private string AddGroup(YamlValue group, ActivityKind? kind)
        {
            var id = content.Define("group", group["id"]);
            var (groups, activities) = (group.Optional("groups")?.Items(), group.Optional("activities")?.Items());

            // The menu remembers only the last group opened, so after a mixed group it could come back to the wrong dialog.
            if (groups is null == activities is null)
                throw group.Mistake($"expected the group '{id}' to have either 'groups' or 'activities'");
            if ((groups ?? activities) is [])
                throw group.Mistake($"expected something in the group '{id}'");

            kind = KindOf(group) ?? kind;
            return bundle.AddRecord(GroupRecord, $"group {id}", new
            {
                Id = id,
                kind?.Type,
                Title = group["title"].Translations(),
                Icon = bundle.Add($"group {id}", content.Picture(group["icon"], IconSize)),
                Parameters = Parameters(group),
                Groups = groups?.Select(child => AddGroup(child, kind)),
                Activities = activities?.Select(activity => AddActivity(activity, kind)),
            });
        }

        private string AddActivity(YamlValue activity, ActivityKind? groupKind)
        {
            var id = content.Define("activity", activity["id"]);
            var kind = KindOf(activity) ?? groupKind ?? throw activity.Mistake($"expected a field 'type' on '{id}' or on a group above it");
            var entry = new CatalogueEntry(content, activity, id, activity.Optional("resource")?.Text() ?? id);
            if (kind.BundleRoot is { } root)
                content.ReferToBundle(root + entry.Resource, activity.Place);

            var icon = activity.Optional("icon") is null && kind.Icon is { } ownIcon
                ? ownIcon(entry)
                : content.Picture(activity["icon"], IconSize);
            return bundle.AddRecord(kind.Record, $"activity {id}", new
            {
                Id = id,
                entry.Resource,
                kind.Type,
                Custom = kind.Type == "Custom" ? activity["custom"].Text() : null,
                Title = activity["title"].Translations(),
                Icon = bundle.Add($"activity {id}", icon),
                Parameters = Parameters(activity),
                Details = kind.Details?.Invoke(entry),
            });
        }
    }
}
