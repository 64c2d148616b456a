using Velmo.Common;

namespace Velmo.Kids.ParentsZone;

/// <summary>One line of the information block, whose value is a plain text or a link.</summary>
public sealed class InformationBlockKeyValue : Component
{
    public required Label SimpleValue { get; init; }

    public required InformationBlockTextLink LinkValue { get; init; }

    public void SetValue(string? value, string? url = null)
    {
        SimpleValue.Owner.IsActive = string.IsNullOrEmpty(url);
        LinkValue.Owner.IsActive = !SimpleValue.Owner.IsActive;
        (SimpleValue.Text, LinkValue.Text, LinkValue.Url) = (value, value, url);
    }
}

/// <summary>Makes the <see cref="Label"/> on its object open an address.</summary>
public sealed class InformationBlockTextLink : Component, IClickHandler
{
    public string? Url { get; set; }

    public string? Text
    {
        get => Owner.Require<Label>().Text;
        set => Owner.Require<Label>().Text = value;
    }

    public void OnPointerClick(Pointer pointer) => UrlOpener.Open(Url);
}
