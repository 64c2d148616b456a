/*
 * Shows the size of a round on a button; OfferSizes sets Size once, and each deal sets IsSelected
 * to mark the running size.
 */
using System.Globalization;

namespace Velmo.Joyloft.Memory;

/// <summary>Offers a round with a certain number of cards.</summary>
public sealed class MemorySizeButton : Component
{
    public required Label ButtonText { get; init; }

    public required Graphic SelectionImage { get; init; }

    public required Button Button { get; init; }

    public int Size
    {
        get;
        set => (field, ButtonText.Text) = (value, value.ToString(CultureInfo.InvariantCulture));
    }

    public bool IsSelected
    {
        get;
        set => SelectionImage.Enabled = field = value;
    }
}
