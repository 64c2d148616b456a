using Velmo.Common;
using Velmo.Joyloft.Common.ActivityTasks;

namespace Velmo.Joyloft.MagicDrawing;

/// <summary>Shows a picture whose hidden part comes out where the child rubs, and finishes when nearly all of it has.</summary>
public sealed class MagicDrawingController : ActivityTask, IMagicDrawingCanvasHitDetectorListener, IMagicDrawingCanvasFillSensorListener
{
    private static readonly InstanceHolder<MagicDrawingController> Current = new();

    public static MagicDrawingController? Instance => Current.Value;

    public static MagicDrawingController Required =>
        Instance ?? throw new InvalidOperationException($"The scene has no {nameof(MagicDrawingController)}.");

    /// <summary>The share of the textures' height that holds the picture.</summary>
    public float CanvasHeightToWidthRatio { get; set; } = 0.75f;

    /// <summary>The uncovered share beyond which the picture is done.</summary>
    public float FillValueToFinish { get; set; } = 0.9f;

    /// <summary>Without it the activity never finishes by itself.</summary>
    public bool UseFillValue { get; set; }

    /// <summary>Opaque wherever the child has rubbed.</summary>
    public RenderTarget? RenderTexture { get; private set; }

    public required QuadRenderer ImageRenderer { get; set; }

    public ActivityRunConfigurationMagicDrawing? RunConfiguration { get; private set; }

    /// <summary>Calling it again starts afresh, with the picture covered.</summary>
    public void Initialize(ActivityRunConfigurationMagicDrawing runConfiguration)
    {
        var (detector, sensor) = (MagicDrawingCanvasHitDetector.Required, MagicDrawingCanvasFillSensor.Required);
        sensor.SensorEnabled = false;
        RunConfiguration = runConfiguration;

        var (image, overlay) = runConfiguration.MagicDrawing;
        RenderTexture?.Dispose();
        RenderTexture = new RenderTarget(overlay.Width, overlay.Height, "Uncovered area");
        ImageRenderer.Material.Set("_MainTex", image).Set("_OverlayTex", overlay).Set("_RenderTex", RenderTexture);
        State = EActivityTaskState.Active;

        if (!detector.Listeners.Contains(this))
            detector.Listeners.Add(this);
        if (!sensor.Listeners.Contains(this))
            sensor.Listeners.Add(this);

        SetRubbing(enabled: true);
    }

    public void OnPointerDown(MagicDrawingCanvasHit hit)
    {
    }

    public void OnPointerDrag(MagicDrawingCanvasHit? hitPrevious, MagicDrawingCanvasHit hit) => MagicDrawingBrushTool.Required.Draw(hit);

    public void OnPointerUp(MagicDrawingCanvasHit? hit)
    {
    }

    public void OnFillSensorMeasurement(float value)
    {
        if (State != EActivityTaskState.Active || !UseFillValue || value <= FillValueToFinish)
            return;

        SetRubbing(enabled: false);
        State = EActivityTaskState.Finished;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Current.Value = this;
    }

    protected override void OnDestroyed() => RenderTexture?.Dispose();

    private static void SetRubbing(bool enabled)
    {
        MagicDrawingCanvasHitDetector.Required.HitDetectionEnabled = enabled;
        MagicDrawingCanvasFillSensor.Required.SensorEnabled = enabled;
    }
}
