/*
 * Computes the codes by which a request describes the device's screen, and holds the platform
 * names from which WSRequest picks. Orientation and size are worked out from the current View at
 * each call, so they follow a rotated or resized view.
 */
namespace Velmo.Kids.Crossfold;

/// <summary>The service's names for what an app runs on.</summary>
public static class Platform
{
    public const string UNKNOWN = "Unknown";
    public const string ANDROID = "Android";
    public const string IOS = "iOS";
    public const string WEB = "Web";
    public const string FACEBOOK = "FB";
    public const string VK = "VK";
}

public static class ScreenOrientation
{
    public const string UNKNOWN = "U";
    public const string PORTRAIT = "P";
    public const string LANDSCAPE = "L";

    /// <summary>
    /// A square view counts as portrait.
    /// </summary>
    public static string GetCurrentScreenOrientation() => View.Height >= View.Width ? PORTRAIT : LANDSCAPE;
}

/// <summary>The service's classes of screen, by their diagonal in inches.</summary>
public static class ScreenSize
{
    public const float MIN_SIZE_TABLET = 6.5f;
    public const float MIN_SIZE_DESKTOP = 11.5f;

    public const string UNKNOWN = "U";
    public const string PHONE = "P";
    public const string TABLET = "T";
    public const string DESKTOP = "D";

    /// <summary>
    /// Pixels over density give inches on each side: 1200 by 1600 at 200 is 6 by 8, a diagonal of
    /// 10, so TABLET.
    /// </summary>
    public static float GetScreenSizeInInch() => (View.Size / View.Density).Length();

    public static string GetCurrentScreenSize() => GetScreenSizeInInch() switch
    {
        < MIN_SIZE_TABLET => PHONE,
        < MIN_SIZE_DESKTOP => TABLET,
        _ => DESKTOP,
    };
}
