using Velmo.Common;

namespace Velmo.Joyloft.GraphicsEditor;

/// <summary>The bin, a trigger area. It heeds only the sticker that is held, not those that lie beside it.</summary>
public sealed class ToolDecoratorUIBin : Singleton<ToolDecoratorUIBin>, IContactHandler
{
    private readonly List<Collider> entered = [];

    public delegate void BinContactCallback(bool entered, Collider collider);

    public event BinContactCallback? OnBinContact;

    /// <summary>Shown while the sticker is over the bin.</summary>
    public required SceneObject Selection { get; init; }

    public bool IsOverBin
    {
        get;
        set => Selection.IsActive = field = value;
    }

    void IContactHandler.OnContactBegin(Collider other)
    {
        if (!IsPartOfHeldSticker(other))
            return;

        entered.Add(other);
        if (IsOverBin)
            return;

        IsOverBin = true;
        GESfxEvent.Raise(GESfxEventType.BinDecorationEnterZone);
        OnBinContact?.Invoke(entered: true, other);
    }

    void IContactHandler.OnContactEnd(Collider other)
    {
        // A sticker of several parts is over the bin until the last of them has left.
        if (!entered.Remove(other) || entered.Exists(IsPartOfHeldSticker))
            return;

        if (IsOverBin)
            GESfxEvent.Raise(GESfxEventType.BinDecorationExitZone);

        IsOverBin = false;
        OnBinContact?.Invoke(entered: false, other);
    }

    private static bool IsPartOfHeldSticker(Collider collider) =>
        GETools.Decorator.SelectedDecorationView is { } held && collider.Owner.IsUnder(held.Owner);
}
