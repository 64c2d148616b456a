namespace Velmo.Joyloft.Common;

/// <summary>Picks the setting for the platform that the app runs on. A desktop follows Android.</summary>
internal static class PlatformSwitch
{
    public static bool IsOn(bool android, bool iOS, bool web = false) => Device.Platform switch
    {
        DevicePlatform.IPhone => iOS,
        DevicePlatform.Web => web,
        _ => android,
    };
}
