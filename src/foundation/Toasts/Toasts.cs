/*
 * Keeps the toasts on screen in a dictionary that leads from each toast to its view. Show spawns a
 * view from the template for the toast's style, under the root for its position, and Refresh
 * copies the toast's values into that view again. OnFrame adds the frame's time to every entry and
 * passes those that have run out to Cancel, the same way out that a caller uses. Cancel tells the
 * toast's owner first, then starts the view's folding and drops the entry.
 */
using Velmo.Common;

namespace Velmo.UI.Toasts;

/// <summary>Shows the scene's toasts, any number at once, and cancels each when its time is up.</summary>
public sealed class Toasts : Singleton<Toasts>
{
    public const float DURATION_SHORT = 2;
    public const float DURATION_DEFAULT = 3;
    public const float DURATION_LONG = 5;

    /// <summary>
    /// Keyed by the toast object itself, so two toasts with the same text are two entries.
    /// </summary>
    private readonly OrderedDictionary<Toast, ToastView> toasts = [];
    /// <summary>
    /// Filled and emptied by OnFrame. It is a field only so that the list is reused from frame to
    /// frame.
    /// </summary>
    private readonly List<Toast> expired = [];

    public SceneObject? ToastsTopPositionRoot { get; init; }

    public SceneObject? ToastsCenterPositionRoot { get; init; }

    public SceneObject? ToastsBottomPositionRoot { get; init; }

    public ITemplate? ToastViewTemplateDefault { get; init; }

    public ITemplate? ToastViewTemplateInfo { get; init; }

    public ITemplate? ToastViewTemplateWarning { get; init; }

    public ITemplate? ToastViewTemplateError { get; init; }

    public Toast Show(string text, float duration = DURATION_DEFAULT) =>
        Show(title: null, text, icon: null, customView: null, ToastStyle.Default, ToastPosition.Bottom, duration);

    public Toast Show(
        string? title, string? text, Sprite? icon, CustomContent? customView, ToastStyle style, ToastPosition position, float duration)
    {
        var toast = Create(title, text, icon, customView, style, position, duration);
        Show(toast);
        return toast;
    }

    public Toast Create(
        string? title, string? text, Sprite? icon, CustomContent? customView, ToastStyle style, ToastPosition position, float duration) =>
        new() { Title = title, Text = text, Icon = icon, CustomView = customView, Style = style, Position = position, Duration = duration };

    public void Show(Toast toast)
    {
        // A toast that is already up keeps its view and its values; Refresh is the way to change
        // them.
        if (toasts.ContainsKey(toast))
            return;

        // The view is created before anything is stored, so if that throws, the toast is neither
        // listed nor marked as shown.
        toast.ToastView = toasts[toast] = CreateToastView(toast);
        toast.IsShown = true;
    }

    public void Refresh(Toast toast)
    {
        if (GetToastView(toast) is { } view)
            UpdateToastView(toast, view);
    }

    public void Cancel(Toast toast)
    {
        if (!toast.IsShown || GetToastView(toast) is not { } view)
            return;

        (toast.IsShown, toast.IsCanceled) = (false, true);
        // IsShown is already false here, so a Cancel from within the callback returns at once. If
        // the callback throws, the view and the entry still go.
        try
        {
            toast.OnCancel?.Invoke(toast);
        }
        finally
        {
            view.Destroy();
            // The entry goes at once, while the view lives on until it has folded up.
            toasts.Remove(toast);
        }
    }

    public ToastView? GetToastView(Toast toast) => toasts.GetValueOrDefault(toast);

    public ITemplate? GetToastViewTemplate(ToastStyle style) => style switch
    {
        ToastStyle.Error => ToastViewTemplateError,
        ToastStyle.Warning => ToastViewTemplateWarning,
        ToastStyle.Info => ToastViewTemplateInfo,
        _ => ToastViewTemplateDefault,
    };

    public SceneObject? GetToastViewRoot(ToastPosition position) => position switch
    {
        ToastPosition.Center => ToastsCenterPositionRoot,
        ToastPosition.Top => ToastsTopPositionRoot,
        _ => ToastsBottomPositionRoot,
    };

    /// <summary>A toast counts its time frame by frame.</summary>
    protected override float StillFor => toasts.Count == 0 ? float.PositiveInfinity : 0;

    protected override void OnFrame()
    {
        expired.Clear();
        foreach (var (toast, _) in toasts)
        {
            toast.LifeTime += Time.Delta;
            // The comparison is strict: with a Duration of 3 and frames of 0.5 seconds, the sixth
            // frame brings LifeTime to 3 and the toast stays, and the seventh brings 3.5 and it
            // goes.
            if (toast.Duration < toast.LifeTime)
                expired.Add(toast);
        }

        // Cancel removes from the dictionary, which must not happen while the loop above walks it.
        // A toast that an earlier callback has already cancelled is skipped by Cancel's own check.
        foreach (var toast in expired)
            Cancel(toast);
    }

    /// <summary>
    /// Reads RequestedCustomView because CustomView, once the toast is shown, gives the object
    /// already in the view instead of the content asked for.
    /// </summary>
    private static void UpdateToastView(Toast toast, ToastView view) =>
        (view.Title, view.Text, view.Icon, view.CustomView) = (toast.Title, toast.Text, toast.Icon, toast.RequestedCustomView);

    private ToastView CreateToastView(Toast toast)
    {
        var template = GetToastViewTemplate(toast.Style) ?? throw new InvalidOperationException($"No template for a {toast.Style} toast.");
        var view = template.Spawn(GetToastViewRoot(toast.Position)).Require<ToastView>();
        // Without this the view could be seen at full size before its unfolding starts.
        view.Owner.LocalScale = Vector3.Zero;
        UpdateToastView(toast, view);
        return view;
    }
}
