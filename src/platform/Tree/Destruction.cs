namespace Velmo.Platform;

/// <summary>Holds back what was asked to be destroyed until the end of the frame.</summary>
internal static class Destruction
{
    private static readonly RunScoped<Queue<Node>> Pending = new(() => []);

    public static void Schedule(Node node) => Pending.Value.Enqueue(node);

    public static void RunPending()
    {
        while (Pending.Value.TryDequeue(out var node))
        {
            if (node is SceneObject { IsDestroyed: false } sceneObject)
                DestroyNow([sceneObject]);
            else if (node is Component { IsDestroyed: false } component)
                DestroyNow(component);
        }
    }

    /// <summary>Runs every hook of the trees before any of them counts as gone.</summary>
    public static void DestroyNow(ReadOnlySpan<SceneObject> trees)
    {
        List<Component> components = [];
        foreach (var tree in trees)
            tree.CollectBelow(components, includeInactive: true);
        foreach (var component in components)
            component.RunDestruction();
        foreach (var tree in trees)
        {
            tree.MarkDestroyed();
            Stage.NoteTreeChanged(tree);
        }
    }

    private static void DestroyNow(Component component)
    {
        component.RunDestruction();
        component.MarkDestroyed();
        component.Owner.Detach(component);
        Stage.NoteTreeChanged(component);
    }
}
