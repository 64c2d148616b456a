using Velmo.Common;
using Velmo.Localization;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>The line of words that a page shows.</summary>
public interface IBookMainTextField
{
    string Text { get; set; }

    void SetLocalizedText(string stringId);
}

/// <summary>
/// The book's main text. It writes to the field of the scene or page now on screen, and to its own default field while none has
/// put itself forward.
/// </summary>
public sealed class BookText : Singleton<BookText>, IBookMainTextField
{
    public ABookTextField? TextField { get; set; }

    public ABookTextField? DefaulTextField { get; set; }

    public string Text
    {
        get => (TextField ?? DefaulTextField)?.Text ?? "";
        set
        {
            if ((TextField ?? DefaulTextField) is { } shown)
                shown.Text = value;
        }
    }

    public void SetLocalizedText(string stringId) => Text = Book.Required.LocalizedStringProvider.Get(stringId);
}

/// <summary>A place for the main text that becomes the current one when its scene or page comes on screen.</summary>
public abstract class ABookTextField : Component, IBookSceneObject, IBookViewObject
{
    public abstract string Text { get; set; }

    protected ABookTextField? CurrentMainTextField
    {
        get => BookText.Instance?.TextField;
        set
        {
            if (BookText.Instance is { } main)
                main.TextField = value;
        }
    }

    public virtual void OnSceneBookAppear(BookScene scene) => CurrentMainTextField = this;

    public virtual void OnSceneBookActivate(BookScene scene)
    {
    }

    public virtual void OnSceneBookDisappear(BookScene scene)
    {
    }

    public virtual void OnSceneBookDeactivate(BookScene scene) => LetGo();

    public virtual void OnSceneBookViewAppear(BookView view) => CurrentMainTextField = this;

    public virtual void OnSceneBookViewActivate(BookView view)
    {
    }

    public virtual void OnSceneBookViewDisappear(BookView view)
    {
    }

    public virtual void OnSceneBookViewDeactivate(BookView view) => LetGo();

    // A field that another has already replaced leaves that one in place.
    private void LetGo()
    {
        if (ReferenceEquals(CurrentMainTextField, this))
            CurrentMainTextField = null;
    }
}

/// <summary>A text on the screen whose words change by fading out the old ones and fading in the new.</summary>
public sealed class BookTextFieldUIText : ABookTextField
{
    private Color textInitialColor;
    private Color textTransparentColor;

    /// <summary>The whole change; each half takes half of it.</summary>
    public float FadeDuration { get; set; } = 0.3f;

    public required Label TextField { get; init; }

    /// <summary>A new text in the middle of a change starts again from the full colour.</summary>
    public override string Text
    {
        get => TextField.Text;
        set
        {
            StopAllRoutines();
            StartRoutine(SetTextRoutine(value));
        }
    }

    protected override void OnCreated()
    {
        textInitialColor = TextField.Color;
        textTransparentColor = textInitialColor.WithAlpha(0);
    }

    private IEnumerable<Wait> SetTextRoutine(string text)
    {
        var half = FadeDuration * 0.5f;
        var t = 0f;
        if (TextField.Text.Length > 0)
        {
            while (t < half)
            {
                t += Time.Delta;
                TextField.Color = Color.Lerp(textInitialColor, textTransparentColor, Math.Clamp(t / half, 0, 1));
                yield return Wait.Frame;
            }
        }

        TextField.Text = text;
        t = 0;
        if (text.Length == 0)
        {
            TextField.Color = textInitialColor;
            yield break;
        }

        while (t < half)
        {
            t += Time.Delta;
            TextField.Color = Color.Lerp(textTransparentColor, textInitialColor, Math.Clamp(t / half, 0, 1));
            yield return Wait.Frame;
        }

        TextField.Color = textInitialColor;
    }
}

/// <summary>The main text of the page that it belongs to: set as the page becomes active, and cleared as it goes.</summary>
public sealed class BVOBookText : Component, IBookViewObject
{
    public string StringId { get; set; } = "";

    /// <summary>The words as they stand, for a page without a string id.</summary>
    public string Text { get; set; } = "";

    /// <summary>The string id under the prefix of the nearest localization area, when there is one.</summary>
    public string FullStringId => Owner.FindAbove<StringLocalizationArea>() is { } area ? $"{area.StringIdPrefix}.{StringId}" : StringId;

    public void OnSceneBookViewAppear(BookView view)
    {
    }

    public void OnSceneBookViewActivate(BookView view)
    {
        if (BookText.Instance is not { } main)
            return;
        if (StringId.Length == 0)
            main.Text = Text;
        else
            main.SetLocalizedText(FullStringId);
    }

    public void OnSceneBookViewDisappear(BookView view)
    {
        if (BookText.Instance is { } main)
            main.Text = "";
    }

    public void OnSceneBookViewDeactivate(BookView view)
    {
    }
}
