/*
 * Fills the two credit labels once, on awaking, and opens the pop-up scrolled to its top. Show and
 * Close also start and stop the routine that holds it there.
 */
using Velmo.Common;
using Velmo.UI;

namespace Velmo.Kids.ParentsZone;

/// <summary>Names the app's authors, and those whose work it uses.</summary>
public sealed class CreditsDialog : Singleton<CreditsDialog>
{
    /// <summary>
    /// Five settings 0.1 s apart keep the view at the top for about the first 0.4 s, overriding any
    /// scrolling by the user.
    /// </summary>
    private const int ScrollUpTimes = 5;
    private const float ScrollUpInterval = 0.1f;

    public TextAsset? Authors { get; init; }

    public TextAsset? Attribution { get; init; }

    public required Popup Popup { get; init; }

    public required ScrollView ScrollRect { get; init; }

    public required Label AuthorsText { get; init; }

    public required Label AttributionText { get; init; }

    public void Show()
    {
        Popup.Show();
        StartRoutine(ScrollUpRoutine());
    }

    public void Close()
    {
        StopAllRoutines();
        Popup.Close();
    }

    protected override void OnAwake()
    {
        // Without an asset the label keeps its own text; an empty asset blanks it.
        AuthorsText.Text = Authors?.Text.Trim() ?? AuthorsText.Text;
        AttributionText.Text = Attribution?.Text.Trim() ?? AttributionText.Text;
    }

    private IEnumerable<Wait> ScrollUpRoutine()
    {
        for (var i = 0; i < ScrollUpTimes; i++)
        {
            ScrollRect.Position = 1;
            yield return Wait.Seconds(ScrollUpInterval);
        }
    }
}

/// <summary>Makes the <see cref="Button"/> on its object open the credits.</summary>
public sealed class OpenCreditsDialogButton : Component
{
    /// <summary>
    /// The dialog is looked up at the click, so it need not exist before.
    /// </summary>
    protected override void OnFirstFrame() => Owner.Require<Button>().Clicked.Add(() => CreditsDialog.Required.Show());
}
