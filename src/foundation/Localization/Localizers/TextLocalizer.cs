namespace Velmo.Localization;

/// <summary>Shows its text on the label of its own object.</summary>
public sealed class TextLocalizer : StringLocalizerBaseSingleString
{
    public override void UpdateLocalizedValues()
    {
        if (Owner.Get<Label>() is { } label)
            label.Text = LocalizedStringValue;
        else
            Log.Warning("No UI Text Component found for localizator: " + Owner.Name);
    }
}

/// <summary>Shows its text on the world text of its own object.</summary>
public sealed class MeshTextLocalizer : StringLocalizerBaseSingleString
{
    public override void UpdateLocalizedValues()
    {
        if (Owner.Get<TextRenderer>() is { } renderer)
            renderer.Text = LocalizedStringValue;
        else
            Log.Warning("No Text Mesh Component found for localizator: " + Owner.Name);
    }
}
