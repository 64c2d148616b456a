/*
 * Decides when to open the rating dialog and remembers the answer in the preferences. On the first
 * frame, or when called, ShowIfPossible checks the platform, the two delays and the stored
 * refusal, then hands over to Show, which stores the current times and so restarts both delays.
 * Closing leaves the dialog free to return later, while rating or refusing sets the flag that
 * stops ShowIfPossible for good.
 */
using System.Globalization;
using Velmo.Common;
using Velmo.Kids.ParentalGate;
using Velmo.UI;

namespace Velmo.Joyloft.Common;

/// <summary>Asks for a rating once enough play time and calendar time have passed since it last did.</summary>
public sealed class RateNotice : Component
{
    public const string PPKEY_InGameShowTime = "Velmo.Joyloft.Common.RateNotice.InGameShowTime";
    public const string PPKEY_RealWorldShowTime = "Velmo.Joyloft.Common.RateNotice.RealWorldShowTime";
    public const string PPKEY_NeverShowAgain = "Velmo.Joyloft.Common.RateNotice.NeverShowAgain";

    public required Popup DialogPopup { get; init; }

    public bool ShowIfPossibleOnStart { get; set; } = true;

    /// <summary>Seconds of play.</summary>
    public int InGameTimeShowDelay { get; set; } = 30 * UnixTime.SECS_IN_MINUTE;

    /// <summary>
    /// Seconds as well, since it is compared with a difference of Unix times.
    /// </summary>
    public long RealWorldTimeShowDelay { get; set; } = 2 * UnixTime.SECS_IN_DAY;

    /// <summary>A desktop follows this one too.</summary>
    public bool ShowInAndroid { get; set; } = true;

    public bool ShowInIOS { get; set; } = true;

    public bool IsNoticeDialogShowing { get; private set; }

    /// <summary>The play time at which it was last shown.</summary>
    public int InGameShowTime => Preferences.GetInt(PPKEY_InGameShowTime);

    /// <summary>The Unix time at which it was last shown; 0 when that is unknown or unreadable.</summary>
    public long RealWorldShowTime
    {
        get
        {
            try
            {
                var text = Preferences.GetString(PPKEY_RealWorldShowTime);
                return text.Length > 0 ? long.Parse(text, CultureInfo.InvariantCulture) : 0;
            }
            catch (Exception exception) when (exception is FormatException or OverflowException)
            {
                Log.Exception(exception);
                // Zero makes the last showing seem decades old, so the calendar delay no longer
                // holds the dialog back.
                return 0;
            }
        }
    }

    public bool NeverShowAgain
    {
        get => Preferences.GetInt(PPKEY_NeverShowAgain) == 1;
        set
        {
            Preferences.SetInt(PPKEY_NeverShowAgain, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>
    /// Both delays must be exceeded, not just reached: by default 1800 seconds of play are not
    /// enough, 1801 are. The counter adds a scene's time only when it is destroyed, so the running
    /// scene does not count yet.
    /// </summary>
    private bool IsDue =>
        InGameTimeCounter.InGameTime - InGameShowTime > InGameTimeShowDelay && UnixTime.NOW - RealWorldShowTime > RealWorldTimeShowDelay;

    public void ShowIfPossible()
    {
        if (PlatformSwitch.IsOn(ShowInAndroid, ShowInIOS) && IsDue && !NeverShowAgain)
            Show();
    }

    /// <summary>
    /// Checks no condition itself, so a direct call shows the dialog even after a refusal.
    /// </summary>
    public void Show()
    {
        // The times are saved before the dialog opens, so the delays restart even if it is never
        // answered.
        Preferences.SetInt(PPKEY_InGameShowTime, InGameTimeCounter.InGameTime);
        Preferences.SetString(PPKEY_RealWorldShowTime, UnixTime.NOW.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
        IsNoticeDialogShowing = true;
        DialogPopup.Show();
    }

    public void Close()
    {
        DialogPopup.Close();
        IsNoticeDialogShowing = false;
    }

    public void CloseAndNeverShowAgain()
    {
        Close();
        NeverShowAgain = true;
    }

    /// <summary>
    /// Closing and setting the flag are inside the guarded action, so nothing changes until the
    /// guard runs it.
    /// </summary>
    public void OnRateButtonClick() => ParentVerificationUtil.Guard(() =>
    {
        CloseAndNeverShowAgain();
        RateUtils.Instance.RateApplication();
    });

    protected override void OnFirstFrame()
    {
        if (ShowIfPossibleOnStart)
            ShowIfPossible();
    }
}
