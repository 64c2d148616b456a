/*
 * Sends real requests from WWWLoader to a loopback server and checks what comes back through the
 * callbacks. The constructor starts an app whose scene holds the loader; a test then prepares
 * answers on the server, starts loads with Note as the callback and lets WaitForWeb deliver the
 * results into the answers list. Result picks one answer out of that list by its type. Dispose
 * runs after every test case and ends both the server and the app.
 */
using System.Text;
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class WebLoaderTests : IDisposable
{
    private const int SizeLimit = 2_000_000;

    private readonly LoopbackServer server = new();
    private readonly List<(object? Result, WebRequestException? Error)> answers = [];
    /// <summary>
    /// Not readonly, because the test of a hanging server replaces it with an app that has a
    /// shorter timeout.
    /// </summary>
    private TestApp app = Start(TimeSpan.FromSeconds(30));

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
    }

    [Fact]
    public void A_get_and_a_post_reach_the_server_as_written_and_bring_back_text()
    {
        // The text starts with a byte order mark, which the expected answers lack: the loader has
        // to drop it.
        server.Answer("/text", "\uFEFFżółw");

        var request = WWWLoader.LoadContents(server.Url("/text?a=1%202&"), Note);
        app.WaitForWeb();
        WWWLoader.LoadContents(server.Url("/text"), new WebForm().Add("name", "a&b c"), Note);
        app.WaitForWeb();

        Assert.Equal([("żółw", null), ("żółw", null)], answers);
        // The address arrives unchanged, with its %20 and trailing ampersand, while the form value
        // is encoded: "a&b c" becomes "a%26b+c", as a bare ampersand would begin another field.
        Assert.Equal([new("GET", "/text?a=1%202&", ""), new("POST", "/text", "name=a%26b+c")], server.Requests);
        Assert.Equal(1, request.Porgress);
    }

    [Fact]
    public void A_body_becomes_bytes_a_texture_a_sprite_or_a_bundle()
    {
        var picture = new Pixels(3, 2).EncodePng();
        server.Answer("/picture", picture).Answer("/bundle", File.ReadAllBytes(Path.Combine(Repository.Assets, "sounds", "effects")));

        WWWLoader.LoadData(server.Url("/picture"), Note);
        WWWLoader.LoadTexture(server.Url("/picture"), Note);
        WWWLoader.LoadSprite(server.Url("/picture"), Note);
        WWWLoader.LoadAssetBundle(server.Url("/bundle"), Note);
        app.WaitForWeb();

        Assert.Equal(picture, Result<byte[]>());
        Assert.Equal((new Vector2(3, 2), new Vector2(3, 2)), (Result<Texture>().Size, Result<Sprite>().Rect.Size));
        Assert.NotEmpty(Result<Bundle>().LoadAll<AudioClip>());
    }

    [Theory]
    [InlineData("/missing", EWebRequestExceptionType.HttpError)]
    [InlineData("/failing", EWebRequestExceptionType.HttpError)]
    [InlineData("/not-http", EWebRequestExceptionType.NetworkError)]
    [InlineData("/cut-off", EWebRequestExceptionType.NetworkError)]
    [InlineData("/huge", EWebRequestExceptionType.NetworkError)]
    [InlineData("/to-a-file", EWebRequestExceptionType.NetworkError)]
    [InlineData("/no-picture", EWebRequestExceptionType.Error)]
    public void A_bad_answer_calls_back_once_with_its_kind_of_error(string path, EWebRequestExceptionType type)
    {
        // /missing gets no answer here, so it relies on the server's reply to unknown paths. /huge
        // is one byte over the limit, /cut-off promises 99 bytes and sends 5, and /to-a-file
        // redirects to a file address, which must not be followed. /no-picture arrives well but
        // cannot be decoded, hence the plain Error.
        server.Answer("/failing", "oops", status: 500).Answer("/huge", new byte[SizeLimit + 1]).Answer("/no-picture", "words")
            .AnswerRaw("/not-http", Encoding.ASCII.GetBytes("rubbish\r\n\r\n"))
            .AnswerRaw("/cut-off", Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\nshort"))
            .AnswerRaw("/to-a-file", Encoding.ASCII.GetBytes("HTTP/1.1 302 Found\r\nLocation: file:///notes.txt\r\n\r\n"));
        app.ExpectLog(server.Url(path));

        WWWLoader.LoadSprite(server.Url(path), Note);
        app.WaitForWeb();

        var (result, error) = Assert.Single(answers);
        Assert.Equal((null, type, server.Url(path)), (result, error?.Type, error?.Url));
    }

    [Fact]
    public void A_server_that_hangs_or_is_down_and_an_address_that_is_not_http_are_network_errors()
    {
        // The first app would wait 30 s for the hanging server; 200 ms keeps the test short.
        app.Dispose();
        app = Start(TimeSpan.FromMilliseconds(200));
        using var down = new LoopbackServer();
        // Disposed before use, so that its address is one where nobody listens.
        down.Dispose();
        var file = Repository.Settings;
        string[] urls = [server.Hang("/").Url("/"), down.Url("/"), new Uri(file).AbsoluteUri, file, "ftp://host/", ""];

        Array.ForEach(urls, url => WWWLoader.LoadContents(url, Note));
        // Even an address that can be refused at once must not call back from within LoadContents;
        // the answers come while the app runs.
        Assert.Empty(answers);
        app.WaitForWeb();

        Assert.Equal(urls.Length, answers.Count(answer => answer.Error?.Type == EWebRequestExceptionType.NetworkError));
    }

    [Fact]
    public void A_callback_that_throws_on_its_result_is_called_again_with_the_cause()
    {
        app.ExpectLog("did not like it");

        WWWLoader.LoadContents(server.Answer("/", "text").Url("/"), (text, error) =>
        {
            Note(text, error);
            // Throws on the first call only. The second brings null and an error that wraps this
            // exception, so a throw without the condition would hit that call as well.
            if (text is not null)
                throw new InvalidOperationException("did not like it");
        });
        app.WaitForWeb();

        Assert.Equal([("text", null), (null, "did not like it")], answers.Select(a => (a.Result, a.Error?.InnerException?.Message)));
    }

    [Fact]
    public void Nothing_calls_back_after_a_cancel_or_after_the_loaders_scene_has_gone()
    {
        server.Answer("/", "text").Hang("/hang");
        var arrived = WWWLoader.LoadContents(server.Url("/"), Note);
        // The transfer is complete but its callback has not run yet, which is the moment the
        // cancel has to catch.
        app.AwaitTransfers();
        Assert.Equal(1, arrived.Porgress);

        arrived.Cancel();
        WWWLoader.LoadContents(server.Url("/hang"), Note).Cancel();
        WWWLoader.LoadContents(server.Url("/hang"), Note);
        // Loading another scene removes the loader while its last request is still hanging.
        Stage.Load(TestApp.TestSceneName);
        app.Step().WaitForWeb();

        Assert.Empty(answers);
    }

    private static TestApp Start(TimeSpan timeout) =>
        TestApp.With(() => new SceneObject("Web", new WWWLoader()), setup => setup with { WebTimeout = timeout, WebSizeLimit = SizeLimit });

    /// <summary>
    /// The cast lets null through and throws on any error that is not a WebRequestException.
    /// </summary>
    private void Note(object? result, Exception? error) => answers.Add((result, (WebRequestException?)error));

    /// <summary>
    /// Single throws when no answer or more than one has this type, so a test can ask only for
    /// types it loaded once.
    /// </summary>
    private T Result<T>() => answers.Select(answer => answer.Result).OfType<T>().Single();
}
