using Velmo.Common;

namespace Velmo.UI.Dialogs;

public enum DialogStyle
{
    Default,
    Info,
    Warning,
    Error,
    Custom,
}

public enum DialogSize
{
    Small,
    Normal,
    Large,
    Custom,
}

/// <summary>What a modal message says and offers. A closed one can be shown again.</summary>
public sealed class Dialog
{
    public DialogView? DialogView { get; internal set; }

    public string? Title { get; set; }

    public Sprite? Image { get; set; }

    public string? Text { get; set; }

    public DialogStyle Style { get; set; } = Dialogs.DEFAULT_DIALOG_STYLE;

    public DialogSize Size { get; set; } = Dialogs.DEFAULT_DIALOG_SIZE;

    public bool ShowCloseButton { get; set; } = true;

    public bool ShowBackground { get; set; } = true;

    public CustomContent? CustomView { get; set; }

    /// <summary>For a caller's own customizer; the built-in ones do not read it.</summary>
    public Vector2 CustomSize { get; set; }

    /// <summary>The view of a dialog whose style is <see cref="DialogStyle.Custom"/>.</summary>
    public ITemplate? DialogViewTemplate { get; set; }

    /// <summary>Receives the code of the button that closed the dialog.</summary>
    public GenericProcedure<Dialog, int>? OnClose { get; set; }

    public List<IDialogButton> Buttons { get; } = [];

    public bool IsShown { get; internal set; }

    public bool IsClosed { get; internal set; }

    public SceneObject? CustomViewInstance => IsShown ? DialogView?.CustomViewInstance : null;

    public void Show() => Dialogs.Required.Show(this);

    public void Close() => Dialogs.Instance?.Close(this);

    public void Refresh() => Dialogs.Instance?.Refresh(this);
}
