/*
 * Counts clicks that follow closely on one another and, at the fifth, shows a message box with the
 * facts of the build and the Developers text. Too long a pause starts the count again, as does
 * showing the box.
 */
using Velmo.Common;
using Velmo.UI.Dialogs;

namespace Velmo.Kids.ParentsZone;

/// <summary>Shows the facts of the build after a run of clicks on the version line.</summary>
public sealed class ParentsZoneGUIBlockInformationBuildVersion : Component, IClickHandler
{
    public const int ClickCountTarget = 5;
    public const float MaxDelayBetweenClicks = 2;

    private int clickCount;
    private double lastClickTime;

    public string Developers { get; set; } = "Development, game design: the Joyloft team\nArt, graphic design: the Joyloft team";

    public void OnPointerClick(Pointer pointer)
    {
        // Measured from the previous click, not the first: five clicks 1.5 apart succeed though 6
        // pass in all.
        if (Time.Now - lastClickTime > MaxDelayBetweenClicks)
            clickCount = 0;

        lastClickTime = Time.Now;
        if (++clickCount < ClickCountTarget)
            return;

        // Otherwise the very next click would show the box again.
        clickCount = 0;
        Log.Info("Show");
        var build = ApplicationBuildInfo.Required;
        var text = $"Version Name: {build.FullVersionName}\nVersion Code: {build.VersionCode}\nApplication Id: {build.ApplicationId}"
            + $"\nBuild Info: {build.BuildInfo}\n\n{Developers}";
        Dialogs.Required.ShowMessageBox(title: null, text, icon: null, DialogStyle.Default, DialogSize.Large);
    }
}
