namespace Velmo.Platform;

/// <summary>A named text, such as a localization file.</summary>
public sealed record TextAsset(string Name, string Text);
