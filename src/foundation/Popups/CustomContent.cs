namespace Velmo.UI;

/// <summary>What a caller puts into a dialog or a toast: an object, which the view takes over, or a template, which it copies.</summary>
public sealed record CustomContent
{
    public CustomContent(SceneObject instance) => Instance = instance;

    public CustomContent(ITemplate template) => Template = template;

    public SceneObject? Instance { get; }

    public ITemplate? Template { get; }

    public static implicit operator CustomContent(SceneObject instance) => new(instance);

    public static implicit operator CustomContent(Template template) => new((ITemplate)template);
}
