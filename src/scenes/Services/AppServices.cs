/*
 * Assembles the tree of long-lived service objects under one root named "Services". Build switches
 * off engine analytics, then puts together the general helpers, the build facts, localization,
 * audio and the events proxy, in that order. It reads GameLoop.Setup, which must be in place
 * before the call.
 */
using Velmo.AppPolicies;
using Velmo.Audio;
using Velmo.Common;
using Velmo.Joyloft.App.Common;
using Velmo.Joyloft.Common;
using Velmo.Localization;

namespace Velmo.Joyloft.Screens;

/// <summary>The services that come up before the first scene and stay to the end. Each stands before those that use it.</summary>
internal static class AppServices
{
    /// <summary>
    /// Used for both texts and voices, so a language added here is declared supported in both at
    /// once.
    /// </summary>
    public static readonly IReadOnlyList<Language> SupportedLanguages = [Language.English, Language.Polish, Language.Russian];
    private static readonly string[] Tunes = ["meadow", "playtime", "daydream"];

    public static SceneObject Build()
    {
        // Comes first, before any service object is constructed.
        EngineAnalyticsDisabler.BeforeSceneLoad();

        // Arguments are evaluated from left to right, so this order is also the order in which the
        // services are constructed.
        return new SceneObject("Services", new PersistentRootObject(), new PersistentObject(), new FrameRateController(), new UrlOpener(),
            BuildFacts(GameLoop.Setup.Publisher.Build),
            Localization(),
            Audio(),
            new SceneObject("EventsProxy", new EventsProxy.EventsProxy()));
    }

    /// <summary>
    /// The build information leads the group, ahead of the notifier and the policy services.
    /// </summary>
    private static SceneObject BuildFacts(BuildSettings build) => new("Build facts",
        new ApplicationBuildInfo
        {
            BuildType = build.IsDebug ? EApplicationBuildType.Debug : EApplicationBuildType.Release,
            ApplicationId = build.ApplicationId,
            VersionName = build.VersionName,
            VersionCode = build.VersionCode,
            BuildInfo = build.Info,
        },
        new ApplicationUpdateNotifier(),
        new AppPolicies.AppPolicies(),
        new AppPoliciesConsentManager());

    /// <summary>
    /// The settings precede the text and audio localization.
    /// </summary>
    private static SceneObject Localization() => new("Localization",
        new LocalizationSettings { SupportedStringLocales = SupportedLanguages, SupportedAudioLocales = SupportedLanguages },
        new StringLocalization(),
        new StringLocalizationProviderXmlFile { LocalizationFiles = Art.Texts },
        new AudioLocalization());

    /// <summary>
    /// OfType drops a null from the playlist, so if one of the three tunes gave no clip, the other
    /// two would remain.
    /// </summary>
    private static SceneObject Audio() => new("Audio",
        new AudioPersistentRoot(),
        new SoundSettings(),
        new SoundEffectsPlayer(),
        new LocalizedSoundEffectsPlayer(),
        new UISoundEffectsPlayer
        {
            ButtonClick = Art.Sound("button-click"),
            SmallButtonClick = Art.Sound("small-button-click"),
            Select = Art.Sound("select"),
            Info = Art.Sound("info"),
            Warning = Art.Sound("warning"),
            Error = Art.Sound("error"),
        },
        new SceneObject("Music player",
            new SoundSource(),
            new MusicPlayer { PlayOnStart = true, Playlist = [.. Tunes.Select(Art.Music).OfType<AudioClip>()] }));
}
