using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>Deletes the saved pictures when a parent wipes the app's data. Its scene needs a <see cref="GESavesManager"/>.</summary>
public sealed class ActivityDataRemoverGraphicsEditor : AActivityDataRemover
{
    public override void RemoveSavedData() => GESavesManager.Required.RemoveAllSaves();

    /// <summary>Drawing has no progress.</summary>
    public override void RemoveProgressData()
    {
    }
}
