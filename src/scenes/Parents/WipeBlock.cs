using Velmo.Joyloft.Common;
using Velmo.Joyloft.GraphicsEditor;
using static Velmo.Joyloft.Screens.ParentsRows;

namespace Velmo.Joyloft.Screens;

/// <summary>The block that removes everything the activities have saved.</summary>
internal static class WipeBlock
{
    private const string Text = ParentsZoneGUIRemoveAllSavedData.LocPrefix;

    public static SceneObject Build()
    {
        var block = new ParentsZoneGUIRemoveAllSavedData();
        return Block("Saved data", Text + "Title", block,
            HoldRow("Remove all", Text + "Description", Art.Sprite("parents/remove"), block.OnButtonClick_RemoveAllSavedData));
    }

    /// <summary>The remover of every activity that saves anything. One that is missing here keeps its data through a wipe.</summary>
    public static SceneObject Removers() => new("Data removers", new GESavesManager(), new ActivityDataRemoverGraphicsEditor());
}
