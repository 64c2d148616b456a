namespace Velmo.UI.Toasts;

/// <summary>An example of changing a toast while it is shown.</summary>
public sealed class Demo : Component
{
    public required CustomContent FirstContent { get; init; }

    public required CustomContent SecondContent { get; init; }

    public Toast Toast => field ??= new Toast { CustomView = FirstContent, Duration = Toasts.DURATION_LONG };

    public void ChangeToastContent()
    {
        Toast.Title = "New title";
        Toast.CustomView = SecondContent;
        Toast.Refresh();
    }
}
