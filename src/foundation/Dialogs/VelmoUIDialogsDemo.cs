namespace Velmo.UI.Dialogs;

/// <summary>An example of a dialog whose custom content changes while it is shown.</summary>
public sealed class VelmoUIDialogsDemo : Component
{
    private readonly Dialog dialog = new()
    {
        Title = "Custom",
        Size = DialogSize.Small,
        Buttons = { new DialogButtonOK() },
        OnClose = (_, code) => Log.Info($"On Close: {code}"),
    };

    public required CustomContent CustomView { get; init; }

    protected override void OnFirstFrame()
    {
        dialog.CustomView = CustomView;
        dialog.Show();
    }

    protected override void OnFrame() => dialog.CustomViewInstance?.FindBelow<Label>()?.Text = $"Time: {(int)Time.Now}";
}
