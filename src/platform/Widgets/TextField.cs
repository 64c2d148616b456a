namespace Velmo.Platform;

/// <summary>A box that shows what has been entered on an on-screen keypad. The app asks for nothing that needs a keyboard.</summary>
public sealed class TextField(Label label) : Component
{
    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }
}
