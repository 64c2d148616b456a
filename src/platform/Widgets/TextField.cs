namespace Velmo.Platform;

/// <summary>A line of text that code can set and, once it has been clicked, the keyboard can change.</summary>
public sealed class TextField : Component, IPressHandler
{
    private bool hasFocus;

    public required Label Label { get; init; }

    public bool IsReadOnly { get; set; }

    public Signal<string> Changed { get; } = [];

    /// <summary>Raises <see cref="Changed"/> only on a real change.</summary>
    public string Text
    {
        get => Label.Text;
        set
        {
            if (Label.Text == value)
                return;

            Label.Text = value;
            Changed.Raise(value);
        }
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => hasFocus = true;

    protected override void OnFrame()
    {
        if (Input.Pointer.WasPressed && HitTest.WidgetAt(Input.Pointer.Position)?.IsUnder(Owner) != true)
            hasFocus = false;
        if (!hasFocus || IsReadOnly)
            return;

        if (Input.TypedText.Length > 0)
            Text += Input.TypedText;
        if (Input.WasPressed(Key.Backspace) && Text.Length > 0)
            Text = Text[..^1];
    }

    protected override void OnDisabled() => hasFocus = false;
}
