using Velmo.Common;

namespace Velmo.Joyloft.MagicDrawing;

public interface IMagicDrawingCanvasFillSensorListener
{
    /// <param name="value">The uncovered share of the hidden picture, from 0 to 1.</param>
    void OnFillSensorMeasurement(float value);
}

/// <summary>
/// Measures, about once a second, how much of the hidden picture is uncovered. The pixels are counted on a thread of their own,
/// and the main thread leaves them and the result alone from that thread's start until it has been joined. The main thread never
/// blocks on it: a frame looks whether it has ended, and a stop leaves it to end by itself.
/// </summary>
public sealed class MagicDrawingCanvasFillSensor : Singleton<MagicDrawingCanvasFillSensor>
{
    /// <summary>Pixels of the overlay that are no more opaque than this need no rubbing.</summary>
    private const byte FaintestIgnored = 10;

    private Thread? sensorThread;
    private float measurementResult = -1;
    private Texture? measuredOverlay;

    // Opacities, from the bottom row up. The arrays are kept, so that measuring makes no garbage.
    private byte[] renderTexturePixels = [];
    private byte[] overlayTexturePixels = [];
    private int picturePixels;

    public enum ESensorState
    {
        Enabled,
        Disabled,
    }

    public List<IMagicDrawingCanvasFillSensorListener> Listeners { get; } = [];

    public bool SensorEnabled
    {
        get;
        set
        {
            field = value;
            if (HasOwner)
                OnSensorEnabledChanged();
        }
    }

    /// <summary>Seconds from the start of one measurement to the start of the next.</summary>
    public float MeasurementPeriodicity { get; set; } = 1;

    public ESensorState State { get; private set; } = ESensorState.Disabled;

    /// <summary>True while the worker runs.</summary>
    public bool IsCounting => sensorThread is { IsAlive: true };

    public void StartSensor()
    {
        if (State == ESensorState.Enabled)
            return;

        State = ESensorState.Enabled;
        StartRoutine(SensorRoutine());
    }

    /// <summary>A measurement under way is never reported; its worker ends by itself, before the next measurement begins.</summary>
    public void StopSensor()
    {
        StopAllRoutines();
        State = ESensorState.Disabled;
    }

    protected override void OnFirstFrame()
    {
        if (SensorEnabled)
            StartSensor();
    }

    protected override void OnDestroyed() => StopSensor();

    private void OnSensorEnabledChanged()
    {
        if (SensorEnabled)
            StartSensor();
        else
            StopSensor();
    }

    private IEnumerable<Wait> SensorRoutine()
    {
        while (State == ESensorState.Enabled)
        {
            var start = Time.Now;
            if (MagicDrawingController.Instance is { RenderTexture: { } uncovered, RunConfiguration: { } run } controller)
                yield return Wait.For(Measure(uncovered, run.MagicDrawing.ImageOverlay, controller.CanvasHeightToWidthRatio));
            else
                yield return Wait.Frame;

            if (MeasurementPeriodicity - (float)(Time.Now - start) is > 0 and var rest)
                yield return Wait.Seconds(rest);
        }
    }

    // Each read-back has a frame to itself, so that rubbing stays smooth.
    private IEnumerable<Wait> Measure(RenderTarget uncovered, Texture overlay, float heightToWidthRatio)
    {
        // The worker of a stopped measurement may still be reading the arrays.
        while (!HasWorkerEnded())
            yield return Wait.Frame;

        measurementResult = -1;
        picturePixels = uncovered.Width * (int)(heightToWidthRatio * uncovered.Height);
        Array.Resize(ref renderTexturePixels, uncovered.Width * uncovered.Height);
        uncovered.ReadAlpha(renderTexturePixels);
        yield return Wait.Frame;

        if (measuredOverlay != overlay)
        {
            (measuredOverlay, overlayTexturePixels) = (overlay, Array.ConvertAll(overlay.ReadPixels().Data, pixel => pixel.A));

            // Once for each picture: of its pixels only their opacity is kept.
            Heaps.GiveBackGarbage();
            yield return Wait.Frame;
        }

        sensorThread = new Thread(SensorThread) { IsBackground = true };
        sensorThread.Start();
        do
            yield return Wait.Frame;
        while (!HasWorkerEnded());

        // A picture with nothing to uncover gives not-a-number, which fails this test too.
        for (var i = 0; measurementResult >= 0 && i < Listeners.Count; i++)
            Listeners[i].OnFillSensorMeasurement(measurementResult);
    }

    // A join, even one that does not wait, makes the worker's writes visible to this thread.
    private bool HasWorkerEnded() => sensorThread?.Join(0) != false;

    private void SensorThread()
    {
        long sum = 0, count = 0;
        for (var i = 0; i < Math.Min(picturePixels, overlayTexturePixels.Length); i++)
        {
            if (overlayTexturePixels[i] > FaintestIgnored)
                (sum, count) = (sum + renderTexturePixels[i], count + 1);
        }

        measurementResult = (float)(sum / (count * 255.0));
    }
}
