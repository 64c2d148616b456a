namespace Velmo.Platform;

/// <summary>
/// The components of one kind on the stage's active objects, in tree order, collected anew only when the tree has changed.
/// </summary>
internal sealed class ComponentList<T>
    where T : class
{
    private const long Unfilled = -1;

    private readonly List<T> items = [];
    private long version = Unfilled;

    /// <summary>Do not ask again while going through the answer: the same list is refilled.</summary>
    public List<T> Current
    {
        get
        {
            if (version != Stage.TreeVersion)
            {
                if (version == Unfilled)
                    Stage.TornDown += Forget;

                version = Stage.TreeVersion;
                items.Clear();
                Stage.KeptRoot.CollectBelow(items);
                Stage.SceneRoot.CollectBelow(items);
            }

            return items;
        }
    }

    /// <summary>A list that the next scene never asks for would keep the whole of the last one alive.</summary>
    private void Forget()
    {
        Stage.TornDown -= Forget;
        items.Clear();
        version = Unfilled;
    }
}
