using Velmo.Common;
using Velmo.Joyloft.Common;

namespace Velmo.Joyloft.InteractiveBooks;

public interface IBookController
{
    void Initialize(IBook book, InteractiveBookRunConfiguration runConfiguration);
}

/// <summary>Binds the book's providers and navigation to its bundles, asks for the first page, and unloads the bundles after.</summary>
public sealed class BookController : Singleton<BookController>, IBookController
{
    public InteractiveBookRunConfiguration? RunConfiguration { get; private set; }

    public void Initialize(IBook book, InteractiveBookRunConfiguration runConfiguration)
    {
        RunConfiguration = runConfiguration;
        book.ResourceProvider.Initiailize(book, runConfiguration);
        book.LocalizedAudioProvider.Initiailize(book, runConfiguration);
        book.LocalizedResourceProvider.Initiailize(book, runConfiguration);
        book.Navigation.Initialize(book, runConfiguration);
        EventsManager.RaiseEvent(new BookNavigationRequest(EBookNavigationRequestType.LoadInitialBookView));
    }

    protected override void OnDestroyed() => UnloadAssetBundles();

    // A book without localized bundles names its main bundle in their place; an unloaded bundle counts as absent, so it goes once.
    private void UnloadAssetBundles()
    {
        if (RunConfiguration is not { } run)
            return;

        ReadOnlySpan<Bundle?> bundles = [run.MainAssetBundle, run.LocalizedResourceAssetBundle, run.LocalizedAudioAssetBundle];
        foreach (var bundle in bundles)
        {
            if (bundle.Alive() is { } loaded)
                ActivitiesAssetBundlesManager.Unload(loaded, unloadAllLoadedObjects: true);
        }
    }
}
