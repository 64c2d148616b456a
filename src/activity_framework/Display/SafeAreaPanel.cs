namespace Velmo.Joyloft.Common.UI;

/// <summary>Keeps a panel that fills the screen to the part that no notch or rounded corner hides.</summary>
public sealed class SafeAreaPanel : Component
{
    public Box Panel => Owner.Box;

    /// <summary>In pixels.</summary>
    public Rect AppliedSafeArea { get; private set; }

    protected override void OnCreated() => Refresh();

    protected override float StillFor => AppliedSafeArea == View.SafeArea && Panel.AnchorMin == AppliedSafeArea.Min / View.Size
        && Panel.AnchorMax == AppliedSafeArea.Max / View.Size ? float.PositiveInfinity : 0;

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        AppliedSafeArea = View.SafeArea;
        (Panel.AnchorMin, Panel.AnchorMax) = (AppliedSafeArea.Min / View.Size, AppliedSafeArea.Max / View.Size);
    }
}
