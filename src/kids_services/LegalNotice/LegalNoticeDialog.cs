using Velmo.Common;
using Velmo.UI;

namespace Velmo.Kids.LegalNotice;

/// <summary>The legal notice on the screen. Its <see cref="Popup"/> opens by itself.</summary>
public sealed class LegalNoticeDialog : Component
{
    public event GenericProcedure<LegalNoticeDialog>? OnClose;

    public required Label TextLabel { get; init; }

    public string Text
    {
        get => TextLabel.Text;
        set => TextLabel.Text = value;
    }

    public void OnButtonClick_Close()
    {
        OnClose?.Invoke(this);
        Owner.Require<Popup>().Close();
    }
}
