/*
 * Turns the JSON settings file into a PublisherSettings, section by section. The path overload
 * parses the text and wraps the root in a Section, and each section's reader then looks up its own
 * keys, with a fallback for those that are absent. It is all or nothing: a value of the wrong kind
 * throws out of the readers, and the caller gets the defaults for every section, with the reason
 * logged.
 */
using System.Text.Json;

namespace Velmo.Platform;

/// <summary>Reads the settings file by hand: a serializer would cost more start-up time than all of this.</summary>
internal static class PublisherSettingsFile
{
    public static PublisherSettings Read(string path)
    {
        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            // The elements read below point into this document, so no Section may outlive it; the
            // strings taken from them are copies and may.
            using var document = JsonDocument.Parse(File.ReadAllText(path), options);
            return Read(new Section(document.RootElement), new PublisherSettings());
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException
            || AtomicFile.IsStorageFailure(exception))
        {
            Log.Error($"PublisherSettings: {path} could not be read, so the defaults are used: {exception.Message}");
            return new PublisherSettings();
        }
    }

    private static PublisherSettings Read(Section file, PublisherSettings defaults) => new()
    {
        Build = Read(file["build"], defaults.Build),
        Service = ReadService(file["service"]),
        StorePage = file.Text("storePage"),
        ShareHosts = Read(file["shareHosts"], defaults.ShareHosts),
        Contact = ReadContact(file["contact"]),
        Policies = ReadPolicies(file["policies"]),
    };

    private static BuildSettings Read(Section build, BuildSettings defaults) => new(
        build.Find("debug")?.GetBoolean() ?? defaults.IsDebug,
        build.Text("applicationId", defaults.ApplicationId),
        build.Text("versionName", defaults.VersionName),
        build.Find("versionCode")?.GetInt32() ?? defaults.VersionCode,
        build.Text("info"));

    private static ShareHosts Read(Section hosts, ShareHosts defaults) => new(
        hosts.Text("facebook", defaults.Facebook),
        hosts.Text("twitter", defaults.Twitter),
        hosts.Text("vk", defaults.VK),
        hosts.Text("gplus", defaults.GPlus));

    private static ServiceSettings ReadService(Section service) => new(
        service.Find("offlineMode")?.GetBoolean() ?? true,
        service.Text("releaseHost").TrimEnd('/'),
        service.Text("debugHost").TrimEnd('/'));

    private static ContactSettings ReadContact(Section contact) => new(
        contact.Text("webPage"),
        contact.Text("applicationWebPage"),
        contact.Text("supportWebPage"),
        contact.Text("supportEmail"),
        contact.Text("contactEmail"),
        contact.Text("facebookPage"),
        contact.Text("applicationFacebookPage"));

    private static PolicySettings ReadPolicies(Section policies) => new(
        policies.Text("privacyPolicyUrl"),
        policies.Text("termsOfServiceUrl"),
        policies.Find("updateTime")?.GetInt64() ?? 0);

    /// <summary>An object of the file; one that is missing reads as empty.</summary>
    private readonly struct Section(JsonElement? element)
    {
        public Section this[string name] => new(Find(name));

        /// <summary>
        /// Names match by exact case. A missing section gives null for every key, but one that is
        /// present and not an object, even a JSON null, throws InvalidOperationException.
        /// </summary>
        public JsonElement? Find(string name) => element is { } found && found.TryGetProperty(name, out var value) ? value : null;

        /// <summary>
        /// A JSON null takes the fallback as a missing key does; an empty string is kept, and a
        /// number throws.
        /// </summary>
        public string Text(string name, string fallback = "") => Find(name)?.GetString() ?? fallback;
    }
}
