using Velmo.Common;
using Velmo.Joyloft.App.Loader;
using Velmo.Joyloft.Common;
using Velmo.Navigation;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>Says where the books' bundles lie.</summary>
public sealed class ActivityConfigurationInteractiveBooks : Singleton<ActivityConfigurationInteractiveBooks>
{
    /// <summary>With its trailing separator, as the paths are plain concatenations.</summary>
    public string AssetBundlesRoot { get; set; } = "";

    public string GetMainAssetBundlePath(IActivityMeta meta, InteractiveBookRunConfiguration configuration) =>
        AssetBundlesRoot + meta.ResourceId;

    public string GetLocalizedResourceAssetBundlePath(IActivityMeta meta, InteractiveBookRunConfiguration configuration) =>
        $"{AssetBundlesRoot}{meta.ResourceId}_{Code(configuration.LocalizedResourceLanguage)}";

    public string GetLocalizedAudioAssetBundlePath(IActivityMeta meta, InteractiveBookRunConfiguration configuration) =>
        $"{AssetBundlesRoot}{meta.ResourceId}_audio_{Code(configuration.LocalizedAudioLanguage)}";

    private static string Code(Language language) => Languages.GetLanguageCode(language)?.ToLowerInvariant() ?? "";
}

/// <summary>Loads a book's main bundle and, as its catalogue record says, its bundles of pictures and narration.</summary>
public sealed class ActivityLoaderInteractiveBooks : AActivityInstanceLoader
{
    private InteractiveBookRunConfiguration? runConfiguration;

    public ActivityConfigurationInteractiveBooks Configuration => ActivityConfigurationInteractiveBooks.Required;

    public override IEnumerable<Wait> LoadActivityResources(
        IActivityMeta meta, object? config, GenericProcedure<EActivityLoaderResult, Exception?> callback) =>
        Reporting(Load(meta, config), callback);

    public override SceneIntent CreateActivitySceneIntent() => new(new Scene(Scenes.ActivityInteractiveBook, runConfiguration));

    private IEnumerable<Wait> Load(IActivityMeta meta, object? config)
    {
        // A plain record of the kind has the defaults of a book's: pictures for each language, and no narration of its own.
        var book = meta as ActivityMetaInteractiveBooks ?? new ActivityMetaInteractiveBooks();
        var run = runConfiguration = config as InteractiveBookRunConfiguration ?? new InteractiveBookRunConfiguration();

        yield return LoadBundle(Configuration.GetMainAssetBundlePath(meta, run), bundle => run.MainAssetBundle = bundle);
        run.BookSO = run.MainAssetBundle!.LoadAll<BookSO>() is [var first, ..]
            ? first
            : throw new LoadBundleException("BookSO in bundle = null");

        if (book.LocalizedResourceABAvailable)
        {
            var path = Configuration.GetLocalizedResourceAssetBundlePath(meta, run);
            yield return LoadBundle(path, bundle => run.LocalizedResourceAssetBundle = bundle);
        }
        else
        {
            run.LocalizedResourceAssetBundle = run.MainAssetBundle;
        }

        if (book.LocalizedAudioABAvilable)
        {
            var path = Configuration.GetLocalizedAudioAssetBundlePath(meta, run);
            yield return LoadBundle(path, bundle => run.LocalizedAudioAssetBundle = bundle);
        }
        else
        {
            run.LocalizedAudioAssetBundle = run.LocalizedResourceAssetBundle;
        }
    }
}

/// <summary>The book scene's controller, which takes the run configuration as every scene's does.</summary>
public sealed class InteractiveBooksSceneController : SceneController;
