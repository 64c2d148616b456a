using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.Screens;

/// <summary>The menu's tree, from content/catalogue.yaml. Its bundle stays loaded for the whole run.</summary>
internal static class Catalogue
{
    private static readonly RunScoped<ActivityMetaGroup> Tree =
        new(() => Bundle.Open("catalogue")?.Load<ActivityMetaGroup>("root") ?? new());

    /// <summary>Its groups are the categories. It is empty when the bundle is missing or damaged.</summary>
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
}
