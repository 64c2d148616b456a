/*
 * Opens the parents' area, behind the parental gate if asked, and prepares its content. ShowGUI
 * opens the Popup, gives the current application data to the blocks, tells them that they are
 * shown and scrolls up. OpenParentsZoneDialogButton starts this from a button, with its own choice
 * about the gate.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.Kids.ParentalGate;
using Velmo.UI;

namespace Velmo.Kids.ParentsZone;

/// <summary>The parents' area: the blocks below its object, in a <see cref="Popup"/>. Their links need no second gate.</summary>
public sealed class ParentsZoneDialog : Singleton<ParentsZoneDialog>
{
    private static readonly float[] ScrollUpDelays = [0.15f, 0.3f, 0.6f];

    public bool UseParentalGateByDefault { get; set; } = true;

    public bool HideRateBlockInWebGL { get; set; } = true;

    public required ScrollView ScrollRect { get; init; }

    /// <summary>
    /// Searched anew at each use. Inactive blocks count too, since one that hid itself for lack of
    /// data must be configured again at the next opening.
    /// </summary>
    public List<ParentsZoneGUIBlock> Blocks => Owner.FindAllBelow<ParentsZoneGUIBlock>(includeInactive: true);

    public void Show() => Show(UseParentalGateByDefault);

    /// <summary>
    /// With the gate on, ShowGUI runs only after a pass, so cancelling opens nothing.
    /// </summary>
    public void Show(bool useParentalGate) => ParentVerificationUtil.Guard(ShowGUI, useParentalGate);

    public void Close() => Owner.Require<Popup>().Close();

    private void ShowGUI()
    {
        Owner.Require<Popup>().Show();
        ConfigureBlocks();
        OnShow();
        ScrollUp();
        foreach (var delay in ScrollUpDelays)
            CallAfter(delay, ScrollUp);
    }

    private void ConfigureBlocks()
    {
        var appData = ApplicationDataManager.Required.ApplicationData;
        foreach (var block in Blocks)
            block.Configure(appData);

        // Done after the loop, so that a block's Configure cannot undo it.
        if (HideRateBlockInWebGL && Device.Platform == DevicePlatform.Web)
            Owner.FindBelow<ParentsZoneGUIBlockRate>()?.Owner.IsActive = false;
    }

    private void OnShow()
    {
        foreach (var block in Blocks)
            block.OnShow();
    }

    private void ScrollUp() => ScrollRect.Position = 1;
}

/// <summary>Makes the <see cref="Button"/> on its object open the parents' area.</summary>
public sealed class OpenParentsZoneDialogButton : Component
{
    public bool UseParentVerification { get; set; } = true;

    protected override void OnFirstFrame() =>
        Owner.Require<Button>().Clicked.Add(() => ParentsZoneDialog.Required.Show(UseParentVerification));
}
