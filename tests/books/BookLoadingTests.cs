/*
 * Opens books from the main menu with handmade catalogue records and checks which asset bundles
 * end up in the run configuration. The two flags of a record decide whether pictures and sounds
 * come from bundles of their own or fall back on another one. Leaving the activity must unload
 * them all. The last test asks the providers of an open book for assets by name and kind.
 */
using Velmo.Joyloft.Common;
using Velmo.Joyloft.InteractiveBooks;

namespace Velmo.Joyloft.Tests.Books;

/// <summary>What the loader opens for a book, as its catalogue record says, and what the book lets go of when it closes.</summary>
public sealed class BookLoadingTests
{
    /// <summary>
    /// The bundles are listed as main, pictures, sounds. Without either flag the main one serves
    /// for all three; with pictures alone, the language's bundle gives the sounds as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, "little-fox little-fox little-fox")]
    [InlineData(true, false, "little-fox little-fox_en little-fox_en")]
    [InlineData(true, true, "little-fox little-fox_en little-fox_audio_en")]
    public void A_book_opens_the_bundles_that_its_record_names_and_turns_its_pages_with_any_of_them(
        bool pictures, bool sounds, string bundles)
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);
        var record = new ActivityMetaInteractiveBooks
        {
            Id = "little-fox",
            ResourceId = "little-fox",
            ActivityType = EActivityType.InteractiveBook,
            LocalizedResourceABAvailable = pictures,
            LocalizedAudioABAvilable = sounds,
        };

        app.OpenFromMenu(record).WaitUntil(() => BookTurningTests.Shown(app) is not null);

        var run = app.Find<BookController>().RunConfiguration!;
        // Taken while the book is open, so that the same bundles can be asked after it has closed
        // whether they were unloaded.
        ReadOnlySpan<Bundle?> given = [run.MainAssetBundle, run.LocalizedResourceAssetBundle, run.LocalizedAudioAssetBundle];
        Assert.Equal(bundles, string.Join(' ', given.ToArray().Select(bundle => bundle?.Name.Split('/')[^1])));
        Assert.Same(run.LocalizedAudioAssetBundle, app.Find<BookLocalizedAudioProvider>().AssetBundle);
        Assert.Equal("kite", BookTurningTests.Shown(BookTurningTests.Turn(app)));

        app.LeaveActivity();
        Assert.All(given.ToArray(), bundle => Assert.True(bundle!.IsUnloaded));
        Assert.Empty(ActivitiesAssetBundlesManager.LoadedBundles);
    }

    [Fact]
    public void A_plain_record_of_a_book_has_the_defaults_of_a_book_record()
    {
        using var app = TestApp.Start(Scenes.AppMainMenu);

        app.OpenFromMenu(new ActivityMeta { Id = "plain", ResourceId = "little-fox", ActivityType = EActivityType.InteractiveBook })
            .WaitUntil(() => BookTurningTests.Shown(app) is not null);

        var run = app.Find<BookController>().RunConfiguration!;
        // The same outcome as for a record with localized pictures but no separate sounds.
        Assert.Equal("little-fox_en", run.LocalizedResourceAssetBundle?.Name.Split('/')[^1]);
        Assert.Same(run.LocalizedResourceAssetBundle, run.LocalizedAudioAssetBundle);
    }

    [Fact]
    public void The_providers_find_an_asset_by_its_file_name_of_its_kind_only_and_never_at_once_in_the_background()
    {
        using var app = BookTurningTests.Open();
        var book = app.Find<Book>();
        // Folder and extension do not matter: this path, "sign" and "sign.svg" all lead to the one
        // sprite.
        Assert.NotNull(book.LocalizedResourceProvider.LoadSprite("pictures/sign.png"));
        Assert.Same(book.LocalizedResourceProvider.LoadSprite("sign"), book.LocalizedResourceProvider.Load<Sprite>("sign.svg"));
        Assert.Null(book.LocalizedResourceProvider.LoadAudioClip("sign"));
        Assert.Null(book.ResourceProvider.LoadSprite("sign"));

        var heard = new List<AudioClip?>();
        // An error is noted as null, so the single named clip at the end also proves that there
        // was none.
        book.LocalizedAudioProvider.LoadAudioClipAsync("voice/hello.ogg", (clip, error) => heard.Add(error is null ? clip : null));
        // The callback must not run within the call itself; it comes with the next step.
        Assert.Empty(heard);
        app.Step();
        Assert.Equal("hello", Assert.Single(heard)?.Name);
    }
}
