/*
 * Indexes the run's stickers by id, which is how saved ones are found again, and holds the numbers
 * from which views work out their depth. GEInitializer sets the editor's RunConfiguration before
 * it calls Initialize, which reads the groups from there.
 */
using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The stickers that this picture offers, and how placed ones are stacked.</summary>
public sealed class GEDecorations : Singleton<GEDecorations>
{
    private bool isInitialized;

    public float DecorationZPlane { get; set; }

    public float DecorationZStep { get; set; } = 1e-4f;

    public int DecorationSpriteSortingOrderBase { get; set; } = 10;

    /// <summary>Leaves room for the parts of a sticker made from a template.</summary>
    public int DecorationSpriteSortingOrderStep { get; set; } = 10;

    public OrderedDictionary<string, GEDecoration> Decorations { get; } = [];

    public void Initialize()
    {
        if (isInitialized)
            return;

        // Set even when there is no run configuration, in which case later calls add nothing
        // either.
        isInitialized = true;
        GraphicsEditor.Required.RunConfiguration?.DecorationGroups.ForEach(Add);
    }

    public GEDecoration? Get(string? id) => id is null ? null : Decorations.GetValueOrDefault(id);

    public void Add(GEDecorationGroup group) => group.Decorations.ForEach(Add);

    public void Add(GEDecoration decoration)
    {
        if (!Decorations.TryAdd(decoration.Id, decoration))
            Log.Warning($"GEDecorations: the sticker id {decoration.Id} is repeated; the first is kept");
    }

    public void Remove(GEDecorationGroup group) => group.Decorations.ForEach(Remove);

    /// <summary>
    /// Goes by id alone, so it takes out the sticker registered under that id even when another
    /// object is passed.
    /// </summary>
    public void Remove(GEDecoration decoration) => Decorations.Remove(decoration.Id);
}
