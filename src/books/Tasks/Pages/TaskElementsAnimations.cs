namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// Fades a task page in or out as one picture: the elements are photographed once, hidden while the photograph fades in their
/// place, and shown again at the end.
/// </summary>
public abstract class TaskElementsAnimation : ABookViewAnimation
{
    public float Duration { get; set; } = 0.5f;

    /// <summary>A picture over the whole screen, inactive outside the animation.</summary>
    public Picture? Image { get; set; }

    /// <summary>Sees the task's elements, and nothing that should not fade. It renders only when asked, so it is left disabled.</summary>
    public Camera? RenderCamera { get; set; }

    protected abstract bool Appears { get; }

    public override IEnumerable<Wait> BookViewAnimationRoutine(BookView? src, BookView? dst, object? config)
    {
        var task = ((TaskBookView?)(Appears ? dst : src))?.Task;
        if (task is null || Image is null || RenderCamera is null || View.Width <= 0 || View.Height <= 0)
        {
            Log.Warning($"{GetType().Name}: a task page, its picture and its camera are needed");
            return [];
        }

        return Fading(task, Image, RenderCamera);
    }

    private IEnumerable<Wait> Fading(ITask task, Picture image, Camera camera)
    {
        var photograph = Photograph(camera);
        task.HideTaskElements();
        image.Owner.IsActive = true;
        image.Sprite = new Sprite(photograph);
        try
        {
            for (var t = 0f; t < Duration;)
            {
                t += Time.Delta;
                var share = Math.Clamp(t / Duration, 0, 1);
                image.Color = Color.White.WithAlpha(Appears ? share : 1 - share);
                yield return Appears ? Wait.Frame : Wait.EndOfFrame;
            }
        }
        finally
        {
            image.Sprite = null;
            photograph.Dispose();
            image.Owner.IsActive = false;
            task.ShowTaskElements();
        }
    }

    // The photograph is taken through the main camera's eyes, wherever the book has framed it.
    private static RenderTarget Photograph(Camera camera)
    {
        if (Camera.Main is { } main && main != camera)
        {
            camera.Owner.Position = main.Owner.Position;
            camera.OrthographicSize = main.OrthographicSize;
        }

        var target = new RenderTarget(View.Width, View.Height, "Task page");
        camera.Background = Color.Clear;
        camera.Render(target);
        return target;
    }
}

public sealed class TaskElementsAppearAnimation : TaskElementsAnimation
{
    protected override bool Appears => true;
}

public sealed class TaskElementsDisappearAnimation : TaskElementsAnimation
{
    protected override bool Appears => false;
}
