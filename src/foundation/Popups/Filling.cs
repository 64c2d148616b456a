namespace Velmo.UI;

/// <summary>For views that fill themselves anew from a model.</summary>
public static class Filling
{
    /// <summary>Shows the text, or hides the label's object when there is none.</summary>
    public static void ShowIfAny(this Label label, string? text)
    {
        label.Text = text;
        label.Owner.IsActive = !string.IsNullOrEmpty(text);
    }

    /// <summary>The children leave the layout at once, though they last until the frame's end.</summary>
    public static void DestroyChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children)
            child.Inactive().Destroy();
    }
}
