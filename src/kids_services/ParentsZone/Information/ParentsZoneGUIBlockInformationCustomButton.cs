using Velmo.Common;

namespace Velmo.Kids.ParentsZone;

/// <summary>A link of the publisher's choosing, on an object with a <see cref="Button"/>.</summary>
public sealed class ParentsZoneGUIBlockInformationCustomButton : Component
{
    public required Label TitleLabel { get; init; }

    public string? Title
    {
        get => TitleLabel.Text;
        set => TitleLabel.Text = value;
    }

    public string? Url { get; set; }

    protected override void OnFirstFrame() => Owner.Require<Button>().Clicked.Add(() => UrlOpener.Open(Url));
}
