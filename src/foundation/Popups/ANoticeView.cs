namespace Velmo.UI;

/// <summary>What the views of dialogs and toasts share: a title, a text, a picture and custom content, each hidden while empty.</summary>
public abstract class ANoticeView : Component
{
    public required Label TitleLabel { get; init; }

    public required Label TextLabel { get; init; }

    public required Picture Picture { get; init; }

    public required SceneObject CustomViewRoot { get; init; }

    public string? Title
    {
        get => TitleLabel.Text;
        set => TitleLabel.ShowIfAny(value);
    }

    public string? Text
    {
        get => TextLabel.Text;
        set => TextLabel.ShowIfAny(value);
    }

    /// <summary>Setting other content destroys what was shown, even an object that the caller handed in.</summary>
    public CustomContent? CustomView
    {
        get;
        set
        {
            CustomViewRoot.IsActive = value is not null;
            if (value == field)
                return;

            field = value;
            if (value?.Instance is { } same && same == CustomViewInstance)
                return;

            CustomViewInstance?.Destroy();
            CustomViewInstance = value?.Instance ?? value?.Template?.Build();
            CustomViewInstance?.SetParent(CustomViewRoot);
        }
    }

    public SceneObject? CustomViewInstance { get; private set; }

    protected void ShowPicture(Sprite? sprite)
    {
        Picture.Sprite = sprite;
        Picture.Owner.IsActive = sprite is not null;
    }
}
