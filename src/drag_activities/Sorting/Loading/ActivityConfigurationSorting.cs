using Velmo.Joyloft.DragAndDrop;

namespace Velmo.Joyloft.Sorting;

/// <summary>Says where the bundles of the sorting games lie.</summary>
public sealed class ActivityConfigurationSorting : BundleRootConfiguration<ActivityConfigurationSorting>;
