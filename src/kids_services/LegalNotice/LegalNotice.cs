/*
 * Decides when the policy notice is due, shows it and remembers when it was closed. The first
 * frame and the arrival of application data both lead to CheckAndShowIfNeeded, which compares the
 * stored time with that of the policies. Closing the dialog stores a new time, which WSRequest
 * also sends to the service.
 */
using System.Globalization;
using Velmo.Common;
using Velmo.Kids.Crossfold;
using Velmo.Localization;

namespace Velmo.Kids.LegalNotice;

/// <summary>Tells of the policies on the first run, and again whenever they have changed since.</summary>
public sealed class LegalNotice : Singleton<LegalNotice>, IEventListener<ApplicationDataReceivedEvent>
{
    public const string PP__PREFIX = "Velmo.Kids.LegalNotice.";
    public const string PP__DISPLAY_TIME = PP__PREFIX + "DisplayTime";

    /// <summary>
    /// Keeps a second check from opening another dialog. Only CheckAndShowIfNeeded looks at it;
    /// ShowDialog called directly does not.
    /// </summary>
    private bool isDialogVisible;

    /// <summary>When the notice was last closed, in Unix seconds; 0 for never.</summary>
    public static long DisplayTime
    {
        get
        {
            try
            {
                return long.Parse(Preferences.GetString(PP__DISPLAY_TIME, "0"), CultureInfo.InvariantCulture);
            }
            catch (Exception exception) when (exception is FormatException or OverflowException)
            {
                // An unreadable time counts as never, so the notice is shown again.
                Log.Exception(exception);
                return 0;
            }
        }

        set => Preferences.SetString(PP__DISPLAY_TIME, value.ToString(CultureInfo.InvariantCulture));
    }

    public string LocStringId_legalNotice { get; set; } = "Velmo.Kids.LegalNotice.Dialog.LegalNotice";

    public string LocStringId_legalNoticeUpdate { get; set; } = "Velmo.Kids.LegalNotice.Dialog.LegalNoticeUpdate";

    public bool CheckOnStart { get; set; } = true;

    public bool CheckOnApplicationDataReceived { get; set; } = true;

    /// <summary>Has a <see cref="LegalNoticeDialog"/> and a pop-up on its root.</summary>
    public required ITemplate DialogTemplate { get; init; }

    public required SceneObject DialogRoot { get; init; }

    private static ApplicationDataPolicies? Policies => ApplicationDataManager.Required.ApplicationData?.Policies;

    public static void UpdateDisplayTime() => DisplayTime = UnixTime.NOW;

    public void OnEvent(ApplicationDataReceivedEvent data)
    {
        if (CheckOnApplicationDataReceived)
            CheckAndShowIfNeeded();
    }

    public void CheckAndShowIfNeeded()
    {
        var displayTime = DisplayTime;
        // Before the policies are known the comparison with null is false, so only a first run
        // shows the notice. Closed at 1000, it returns for an update at 1001 but not for one at
        // 1000.
        if (!isDialogVisible && (displayTime == 0 || displayTime < Policies?.PoliciesUpdateTime))
            ShowDialog();
    }

    public void ShowDialog()
    {
        try
        {
            var displayTime = DisplayTime;
            Log.Info($"Show Legal Notice Dialog, previousDisplayTime={displayTime}");
            var dialog = DialogTemplate.Spawn(DialogRoot).Require<LegalNoticeDialog>();
            // Set only once the dialog exists: if spawning throws, the error is logged and a later
            // check can try again.
            isDialogVisible = true;
            dialog.OnClose += OnDialogClose;
            dialog.Text = displayTime <= 0 ? StringLocalization.Required.Get(LocStringId_legalNotice) : UpdateText();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected override void OnAwake() => this.Listen();

    protected override void OnFirstFrame()
    {
        if (CheckOnStart)
            CheckAndShowIfNeeded();
    }

    /// <summary>
    /// The service's own wording wins; null or empty falls back to the localized text.
    /// </summary>
    private string UpdateText() =>
        Policies?.LegalNotice is { Length: > 0 } text ? text : StringLocalization.Required.Get(LocStringId_legalNoticeUpdate);

    private void OnDialogClose(LegalNoticeDialog dialog)
    {
        isDialogVisible = false;
        // Stored on closing, not on showing, so a notice that was never closed is still due at the
        // next start.
        UpdateDisplayTime();
    }
}
