using Velmo.Common;

namespace Velmo.UI.Toasts;

public enum ToastStyle
{
    Default,
    Info,
    Warning,
    Error,
}

public enum ToastPosition
{
    Bottom,
    Center,
    Top,
}

/// <summary>A short notice that goes away by itself.</summary>
public sealed class Toast
{
    public ToastView? ToastView { get; internal set; }

    public string? Title { get; set; }

    public string? Text { get; set; }

    public Sprite? Icon { get; set; }

    /// <summary>While the toast is shown, this reads as the object in its view.</summary>
    public CustomContent? CustomView
    {
        get => !IsShown ? RequestedCustomView : CustomViewIstance is { } instance ? new(instance) : null;
        set => RequestedCustomView = value;
    }

    public ToastStyle Style { get; set; }

    public ToastPosition Position { get; set; }

    /// <summary>Also called when the time runs out.</summary>
    public GenericProcedure<Toast>? OnCancel { get; set; }

    public float Duration { get; set; }

    public bool IsShown { get; internal set; }

    public bool IsCanceled { get; internal set; }

    /// <summary>The seconds it has been shown for, in all.</summary>
    public float LifeTime { get; set; }

    public SceneObject? CustomViewIstance => ToastView.Alive()?.CustomViewInstance;

    internal CustomContent? RequestedCustomView { get; private set; }

    public void Show() => Toasts.Required.Show(this);

    public void Cancel() => Toasts.Required.Cancel(this);

    public void Refresh() => Toasts.Required.Refresh(this);
}
