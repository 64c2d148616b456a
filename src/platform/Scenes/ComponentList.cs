namespace Velmo.Platform;

/// <summary>The components of one kind on the stage's active objects, in tree order, collected anew only when the tree has changed.</summary>
internal sealed class ComponentList<T>
    where T : class
{
    private readonly List<T> items = [];
    private long version = -1;

    /// <summary>Do not ask again while going through the answer: the same list is refilled.</summary>
    public List<T> Current
    {
        get
        {
            if (version != Stage.TreeVersion)
            {
                version = Stage.TreeVersion;
                items.Clear();
                Stage.KeptRoot.CollectBelow(items);
                Stage.SceneRoot.CollectBelow(items);
            }

            return items;
        }
    }
}
