/*
 * Builds one scene object that carries the service's configuration, a web loader, the web service
 * and the data manager. The contact and policy settings are turned into an XML text asset, which
 * serves both configurations as their default application data. The release and debug
 * configurations differ only in their host.
 */
using Velmo.Common;
using Velmo.Kids.Crossfold;

namespace Velmo.Joyloft.Screens;

/// <summary>The client of the publisher's service, set up from the settings file. It lives and goes with the home scene.</summary>
internal static class AppDataServices
{
    public static SceneObject Build()
    {
        var publisher = GameLoop.Setup.Publisher;
        // A setting reaches the default data only if BuiltIn copies it, so a new contact or policy
        // field has to be added there as well.
        var builtIn = new TextAsset("Built-in app data", BuiltIn(publisher.Contact, publisher.Policies).ToXml());
        var config = new CrossfoldConfig
        {
            ReleaseConfiguration = For(publisher.Service.ReleaseHost),
            DebugConfiguration = For(publisher.Service.DebugHost),
        };
        return new SceneObject("App data", config, new WWWLoader(), new CrossfoldWebService(), new ApplicationDataManager());

        // Uses publisher and builtIn from the enclosing method, so both configurations share one
        // asset and the same offline setting.
        CrossfoldConfig.Configuration For(string host) =>
            new(host) { OfflineMode = publisher.Service.OfflineMode, DefaultApplicationData = builtIn };
    }

    /// <summary>Other apps are left to the service.</summary>
    private static ApplicationData BuiltIn(ContactSettings contact, PolicySettings policies) => new()
    {
        Information = new()
        {
            WebPage = contact.WebPage,
            ApplicationWebPage = contact.ApplicationWebPage,
            SupportWebPage = contact.SupportWebPage,
            SupportEmail = contact.SupportEmail,
            ContactEmail = contact.ContactEmail,
            FacebookPage = contact.FacebookPage,
            ApplicationFacebookPage = contact.ApplicationFacebookPage,
        },
        Policies = new()
        {
            PoliciesUpdateTime = policies.UpdateTime,
            PrivacyPolicyUrl = policies.PrivacyPolicyUrl,
            TermsOfServiceUrl = policies.TermsOfServiceUrl,
        },
    };
}
