using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Velmo.Joyloft.Bench;

/// <summary>
/// Shows a test run in a real window at the real pace, and measures each frame from its input to its picture on the display,
/// leaving out the wait for the picture's turn to be shown.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Real time is what it paces and measures.")]
internal sealed class FrameMeter
{
    private readonly AppWindow window;
    private readonly List<double> milliseconds = new(capacity: 10_000);
    private readonly List<double> gaps = new(capacity: 10_000);

    /// <summary>For each gap, how long the picture that ended it took to be sent.</summary>
    private readonly List<double> sendings = new(capacity: 10_000);
    private readonly Process process = Process.GetCurrentProcess();
    private TimeSpan processorTimeAtStart;
    private double lastPicture;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double nextFrame;
    private long frameStart;
    private long garbageAtStart;
    private long garbage;
    private int garbageFrames;

    /// <summary>Whether the picture waiting to be shown was drawn since the reset, as the last of the frames measured.</summary>
    private bool isPictureMeasured;

    public FrameMeter(TestApp app, AppWindow window)
    {
        this.window = window;

        // Work on other cores takes its real time here, as it does for a child.
        app.AwaitsBackgroundJobs = false;
        app.FrameStarting += Start;
        app.FrameEnded += End;
    }

    public double Seconds => clock.Elapsed.TotalSeconds;

    public int Frames { get; private set; }

    /// <summary>
    /// Whether the frames that start now count towards <see cref="BytesPerFrame"/>; all do from a reset on, until this is turned off.
    /// </summary>
    public bool CountsGarbage { get; set; } = true;

    /// <summary>On the main thread, in the mean over the frames that count.</summary>
    public double BytesPerFrame => garbageFrames == 0 ? 0 : garbage / (double)garbageFrames;

    /// <summary>Of the frames that were drawn; the others cost next to nothing, and would only flatter the figure.</summary>
    public double Percentile(double share) => PercentileOf(milliseconds, share);

    /// <summary>Of the times between one picture and the next on the display, in milliseconds.</summary>
    public double GapPercentile(double share) => PercentileOf(gaps, share);

    /// <summary>
    /// How many gaps were longer than so many milliseconds, and in how many of those the picture took more than a millisecond to
    /// be sent, which takes a tenth of that when the display's process and this one each find a core free at once.
    /// </summary>
    public (int Long, int SlowlySent) LongGaps(double milliseconds)
    {
        var (all, slowly) = (0, 0);
        for (var i = 0; i < gaps.Count; i++)
        {
            if (gaps[i] <= milliseconds)
                continue;

            all++;
            slowly += sendings[i] > 1 ? 1 : 0;
        }

        return (all, slowly);
    }

    /// <summary>The processor time of every thread, the rasterizer's too, for each picture shown since the reset.</summary>
    public double ProcessorMillisecondsPerPicture()
    {
        process.Refresh();
        return gaps.Count == 0 ? 0 : (process.TotalProcessorTime - processorTimeAtStart).TotalMilliseconds / (gaps.Count + 1);
    }

    public void Reset()
    {
        milliseconds.Clear();
        gaps.Clear();
        sendings.Clear();
        clock.Restart();
        (Frames, garbage, garbageFrames, nextFrame, lastPicture, isPictureMeasured) = (0, 0, 0, 0, double.NaN, false);
        CountsGarbage = true;
        process.Refresh();
        processorTimeAtStart = process.TotalProcessorTime;
    }

    private static double PercentileOf(List<double> values, double share) =>
        values.Count == 0 ? 0 : values.Order().ElementAt((int)(share * (values.Count - 1)));

    private void Start()
    {
        DesktopHost.Rest(nextFrame - Seconds);

        // The picture that the last frame drew is shown as the app shows it: when this frame is due.
        if (window.HasPictureToShow)
        {
            var showing = Stopwatch.GetTimestamp();
            window.Show();
            var sending = Stopwatch.GetElapsedTime(showing).TotalMilliseconds;
            if (isPictureMeasured)
            {
                milliseconds[^1] += sending;
                if (!double.IsNaN(lastPicture))
                {
                    gaps.Add(1000 * (Seconds - lastPicture));
                    sendings.Add(sending);
                }

                lastPicture = Seconds;
            }
        }

        nextFrame = Math.Max(nextFrame, Seconds - Time.LongestFrame) + Time.FrameLength;
        (frameStart, garbageAtStart) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
    }

    private void End()
    {
        var hasNewPicture = ScreenPainter.HasNewPicture;
        if (hasNewPicture)
            window.Draw();

        // The frame in which a scene is replaced is not drawn, but it is the one that saves and builds. A drawn frame's time
        // takes in the sending of its picture, in the next frame.
        if (hasNewPicture || Stage.IsSceneNew)
            milliseconds.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);

        isPictureMeasured = hasNewPicture;

        if (CountsGarbage)
            (garbage, garbageFrames) = (garbage + GC.GetAllocatedBytesForCurrentThread() - garbageAtStart, garbageFrames + 1);
        Frames++;
    }
}
