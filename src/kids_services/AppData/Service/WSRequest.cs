/*
 * Turns an action into a full request address. Both GetWSUrl overloads end in GetURL, which starts
 * from StandardQuery, lays the requested application and the caller's pairs over it, then escapes
 * and joins everything in insertion order. The standard facts are read afresh for each address,
 * from the device, the view, the build, the language and the legal notice.
 */
using System.Globalization;
using Velmo.Common;

namespace Velmo.Kids.Crossfold;

/// <summary>Builds the addresses of requests, with the facts by which the service tailors its answer.</summary>
public sealed partial class WSRequest
{
    public const string FIELD_APPLICATION_ID = "aid";
    public const string FIELD_APPLICATION_VERSION_CODE = "avc";
    public const string FIELD_PROTOCOL_VERSION_CODE = "pvc";
    public const string FIELD_LANGUAGE = "lng";
    public const string FIELD_PLATFORM = "plf";
    public const string FIELD_OS_VERSION = "osv";
    public const string FIELD_SCREEN_SIZE = "sz";
    public const string FIELD_SCREEN_ORIENTATION = "so";
    public const string FIELD_SCREEN_WIDTH = "sw";
    public const string FIELD_SCREEN_HEIGHT = "sh";
    public const string FIELD_SCREEN_SIZE_INCH = "ss";
    public const string FIELD_LEGAL_NOTICE_SHOW_TIME = "lnst";
    public const string FIELD_ACTION = "a";
    public const string FIELD_REQUESTED_APPLICATION_ID = "raid";
    public const string FIELD_REQUESTED_IMAGE = "image";
    /// <summary>
    /// Sent as a literal word, so the address reads osv=null; the key is not dropped.
    /// </summary>
    public const string DEFAULT_OS_VERSION = "null";

    private const string ApiMark = "API-";

    public static string GetWSUrl(string action, string[]? args = null) => GetWSUrl(action, requestedApplicationId: null, args);

    public static string GetWSUrl(string action, string? requestedApplicationId, string[]? args) =>
        GetURL(CrossfoldConfig.WebServiceUrl, action, requestedApplicationId, args);

    /// <param name="args">Keys and values in turn. A key that the query already has keeps its place.</param>
    public static string GetURL(string urlBase, string action, string? requestedApplicationId, string[]? args)
    {
        var query = StandardQuery(action);
        // Without a requested application the key is absent, not empty.
        if (requestedApplicationId is not null)
            query[FIELD_REQUESTED_APPLICATION_ID] = requestedApplicationId;
        // With null args the comparison is false and the loop never runs. A last key without a
        // value is skipped: "x", "1", "y" sets only x.
        for (var i = 0; i + 1 < args?.Length; i += 2)
            query[args[i]] = args[i + 1];

        // Each pair brings its own "&", so the address ends in one too. A null value leaves
        // "key=".
        return $"{urlBase}?{string.Concat(query.Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value)}&"))}";
    }

    /// <summary>The service has no name for a desktop, and serves it as the web.</summary>
    public static string GetPlatformId() => Device.Platform switch
    {
        DevicePlatform.IPhone => Crossfold.Platform.IOS,
        DevicePlatform.Android => Crossfold.Platform.ANDROID,
        _ => Crossfold.Platform.WEB,
    };

    public static string GetOSVersion() => Device.Platform == DevicePlatform.Android ? GetAndroidSDKVersion() : DEFAULT_OS_VERSION;

    /// <summary>The 29 of "Android OS 10 / API-29 (QP1A)".</summary>
    public static string GetAndroidSDKVersion()
    {
        // Only a failed slice or parse falls back to the default; other exceptions reach the
        // caller.
        try
        {
            var description = Device.SystemDescription;
            // In the summary's example the mark is at 16, so start is 20 and the text up to the
            // next space is "29". Without the mark IndexOf gives -1 and start is 3: "Android OS"
            // would leave "roid", which fails to parse and ends in the catch.
            var start = description.IndexOf(ApiMark, StringComparison.Ordinal) + ApiMark.Length;
            return Number(int.Parse(description[start..].Split(' ')[0], CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            Log.Exception(exception);
            return DEFAULT_OS_VERSION;
        }
    }

    /// <summary>
    /// The order here is the order in the address, with the caller's new keys after the action.
    /// </summary>
    private static OrderedDictionary<string, string?> StandardQuery(string action) => new()
    {
        [FIELD_APPLICATION_ID] = ApplicationBuildInfo.Required.ApplicationId,
        [FIELD_APPLICATION_VERSION_CODE] = Number(ApplicationBuildInfo.Required.VersionCode),
        [FIELD_PROTOCOL_VERSION_CODE] = Number(CrossfoldConfig.ProtocolVersion),
        [FIELD_LANGUAGE] = Languages.GetLanguageCode(),
        [FIELD_PLATFORM] = GetPlatformId(),
        [FIELD_OS_VERSION] = GetOSVersion(),
        [FIELD_SCREEN_SIZE] = Crossfold.ScreenSize.GetCurrentScreenSize(),
        [FIELD_SCREEN_ORIENTATION] = Crossfold.ScreenOrientation.GetCurrentScreenOrientation(),
        [FIELD_SCREEN_WIDTH] = Number(View.Width),
        [FIELD_SCREEN_HEIGHT] = Number(View.Height),
        [FIELD_SCREEN_SIZE_INCH] = Crossfold.ScreenSize.GetScreenSizeInInch().ToString("G7", CultureInfo.CurrentCulture),
        [FIELD_LEGAL_NOTICE_SHOW_TIME] = Number(LegalNotice.LegalNotice.DisplayTime),
        [FIELD_ACTION] = action,
    };

    /// <summary>
    /// Takes a long so that int and long facts share one culture-independent form.
    /// </summary>
    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Escapes a key or a value of a query on its own, so that what it holds cannot split it into others.</summary>
    public static string Escape(string? value) => Uri.EscapeDataString(value ?? "");
}
