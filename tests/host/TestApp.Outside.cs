namespace Velmo.Joyloft.Testing;

// Nothing of a test reaches the real browser, gallery or sensors. The language and the platform are set in the AppSetup.
public sealed partial class TestApp
{
    private readonly List<HttpTransfer> transfers = [];
    private readonly List<WebPicture> pictures = [];
    private readonly List<Task> jobs = [];

    public TestLinkLauncher LinkLauncher { get; } = new();

    public IReadOnlyList<string> OpenedLinks => LinkLauncher.Opened;

    public TestGallery Gallery => field ??= new TestGallery(Path.Combine(Folder, "pictures"));

    public TestMotionSensors MotionSensors { get; } = new();

    public TestJavaSink JavaSink { get; } = new();

    /// <summary>The address of every HTTP request so far.</summary>
    public string[] RequestedUrls => [.. transfers.Select(transfer => transfer.Url)];

    /// <summary>
    /// Lets real time pass until every HTTP transfer has ended and been answered, also those that an answer starts, and every
    /// picture that came has been decoded. One to a server that hangs ends only with <see cref="AppSetup.WebTimeout"/>; one that
    /// outlives even that fails the test.
    /// </summary>
    public TestApp WaitForWeb()
    {
        int count;
        do
        {
            count = transfers.Count + pictures.Count;
            AwaitTransfers();
            Step(2);
        }
        while (transfers.Count + pictures.Count > count);

        return this;
    }

    /// <summary>Like <see cref="WaitForWeb"/>, but no frame passes.</summary>
    internal void AwaitTransfers()
    {
        var pending = transfers.Where(transfer => !transfer.IsDone).ToArray();
        if (pending.Length > 0)
        {
            RealTime.Await(
                Task.WhenAll(pending.Select(transfer => transfer.Completion)),
                $"the answers from {string.Join(", ", pending.Select(transfer => transfer.Url))}",
                Setup.WebTimeout + RealTime.Patience);
        }

        RealTime.Await(Task.WhenAll(pictures.Select(picture => picture.Completion)), "the web pictures' decoding");
    }

    private AppSetup HoldTheOutside(AppSetup setup) =>
        setup with { LinkLauncher = LinkLauncher, Gallery = Gallery, MotionSensors = MotionSensors, JavaSink = JavaSink };

    private void Note(HttpTransfer transfer) => transfers.Add(transfer);

    private void Note(WebPicture picture) => pictures.Add(picture);

    // Jobs are started on the main thread, as is every frame.
    private void Note(Task job) => jobs.Add(job);

    private void AwaitBackgroundJobs()
    {
        if (AwaitsBackgroundJobs && jobs.Count > 0)
            RealTime.Await(Task.WhenAll(jobs), "the background jobs");
        jobs.Clear();
    }
}
