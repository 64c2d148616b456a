using Velmo.Common;

namespace Velmo.Joyloft.App.Loader;

/// <summary>Shows the loading of the resources and then of the scene on one bar.</summary>
public sealed class ActivityLoaderProgressBar : Component, IEventListener<ActivityLoaderProgressEvent>
{
    public required Slider Slider { get; init; }

    public float SliderMinValue { get; set; } = 0.05f;

    /// <summary>The share of the bar that stands for the resources.</summary>
    public float ResourcesLoadProgressWeight { get; set; } = 0.5f;

    public float Progress
    {
        get => Slider.Value;
        set => Slider.Value = SliderMinValue + value;
    }

    public void OnEvent(ActivityLoaderProgressEvent data) => Progress = data.Type == EActivityLoaderProgressEventType.ResourcesLoadProgress
        ? float.Lerp(0, ResourcesLoadProgressWeight, data.Progress)
        : float.Lerp(ResourcesLoadProgressWeight, 1, data.Progress);

    protected override void OnCreated() => this.Listen<ActivityLoaderProgressEvent>();
}
