namespace Velmo.Platform;

/// <summary>
/// What whoever publishes the app decides, read from the settings file beside the program. The defaults are for a missing or
/// damaged file: they reach no service, and an empty address hides what would lead to it.
/// </summary>
public sealed record PublisherSettings
{
    public BuildSettings Build { get; init; } = new();

    public ServiceSettings Service { get; init; } = new();

    /// <summary>The web page of an app in a store, with "{id}" for the application's identifier.</summary>
    public string StorePage { get; init; } = "";

    public ShareHosts ShareHosts { get; init; } = new();

    public ContactSettings Contact { get; init; } = new();

    public PolicySettings Policies { get; init; } = new();
}

public sealed record BuildSettings(
    bool IsDebug = false,
    string ApplicationId = "com.example.joyloft",
    string VersionName = "1.0.0",
    int VersionCode = 1,
    string Info = "");

/// <summary>The app-data service. A host is given with its scheme and port, as in "http://127.0.0.1:8080".</summary>
public sealed record ServiceSettings(bool OfflineMode = true, string ReleaseHost = "", string DebugHost = "");

public sealed record ShareHosts(
    string Facebook = "www.facebook.com",
    string Twitter = "twitter.com",
    string VK = "vk.com",
    string GPlus = "plus.google.com");

public sealed record ContactSettings(
    string WebPage = "",
    string ApplicationWebPage = "",
    string SupportWebPage = "",
    string SupportEmail = "",
    string ContactEmail = "",
    string FacebookPage = "",
    string ApplicationFacebookPage = "");

/// <param name="UpdateTime">When the policies last changed, in Unix seconds.</param>
public sealed record PolicySettings(string PrivacyPolicyUrl = "", string TermsOfServiceUrl = "", long UpdateTime = 0);
