using Velmo.Common;

namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>A button of the book: it tells of its clicks by its id, and shows or hides itself when asked to.</summary>
public interface IBookUIButton
{
    EBookUIButton Type { get; }

    bool Visible { get; set; }

    SceneObject Root { get; }

    event Action<IBookUIButton>? OnClick;

    void Click();
}

/// <summary>
/// Calls nobody itself: a click raises <see cref="BookUIEvent"/> with the button's id. Shown and hidden by fading every picture and
/// text under it from and to the colours that they had when it was made; a hidden button ends switched off.
/// </summary>
public class BookUIButton : Component, IBookUIButton, IEventListener<BookUIRequest>
{
    private readonly List<Graphic> innerImages = [];
    private readonly List<Color> innerImagesOriginalColors = [];
    private readonly List<Label> innerTexts = [];
    private readonly List<Color> innerTextsOriginalColors = [];
    private bool visible = true;

    public event Action<IBookUIButton>? OnClick;

    public required EBookUIButton Type { get; init; }

    /// <summary>The clickable widget, on an object under this one, which is switched off while hidden.</summary>
    public required Button Button { get; init; }

    public float FadeDuration { get; set; } = 0.3f;

    public SceneObject Root => Button.Owner;

    /// <summary>Set in a template to false for a button that starts switched off and appears on its first request.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (value == visible)
                return;

            visible = value;
            OnVisibilityChanged();
        }
    }

    public void Click()
    {
        OnClick?.Invoke(this);
        BookUIEvent.Raise(EBookUIEventType.OnClick, this, (int)Type);
    }

    public void OnEvent(BookUIRequest data)
    {
        if (data.TargetId != BookUIObjects.All && data.TargetId != (int)Type)
            return;

        switch (data.Type)
        {
            case EBookUIRequestType.MakeVisible or EBookUIRequestType.Show:
                Visible = true;
                break;
            case EBookUIRequestType.MakeInvisible or EBookUIRequestType.Hide:
                Visible = false;
                break;
        }
    }

    protected virtual void OnVisibilityChanged()
    {
        // Set while the template is still building the button: it starts as it is asked to, with nothing to fade.
        if (!HasOwner)
        {
            Root.IsActive = visible;
            return;
        }

        StopAllRoutines();
        Root.IsActive = true;
        StartRoutine(FadeAnimation(visible));
    }

    protected override void OnCreated()
    {
        this.Listen();
        Button.Clicked.Add(Click);
        foreach (var graphic in Owner.FindAllBelow<Graphic>(includeInactive: true))
        {
            if (graphic is Label text)
            {
                innerTexts.Add(text);
                innerTextsOriginalColors.Add(text.Color);
            }
            else
            {
                innerImages.Add(graphic);
                innerImagesOriginalColors.Add(graphic.Color);
            }
        }
    }

    protected void SetFadeValue(float value)
    {
        for (var i = 0; i < innerImages.Count; i++)
            innerImages[i].Color = innerImagesOriginalColors[i].WithAlpha(innerImagesOriginalColors[i].A * value);
        for (var i = 0; i < innerTexts.Count; i++)
            innerTexts[i].Color = innerTextsOriginalColors[i].WithAlpha(innerTextsOriginalColors[i].A * value);
    }

    private IEnumerable<Wait> FadeAnimation(bool appear)
    {
        for (var t = 0f; t < FadeDuration;)
        {
            t += Time.Delta;
            var k = Math.Clamp(t / FadeDuration, 0, 1);
            SetFadeValue(appear ? k : 1 - k);
            yield return Wait.EndOfFrame;
        }

        if (appear)
            SetFadeValue(1);
        else
            Root.IsActive = false;
    }
}

/// <summary>The autoplay's button, whose pictures follow the autoplay's state.</summary>
public sealed class AutoPlaySwitchButton : BookUIButton, IEventListener<BookAutoPlayStateChangedEvent>
{
    public List<ImageSpritePair> ImageSpritePairs { get; init; } = [];

    public void OnEvent(BookAutoPlayStateChangedEvent data) => UpdateUI();

    public void UpdateUI()
    {
        var enabled = Book.Instance?.AutoPlay.Enabled ?? false;
        foreach (var pair in ImageSpritePairs)
            pair.Image.Sprite = enabled ? pair.SpriteEnabled : pair.SpriteDisabled;
    }

    /// <summary>For a button whose click is bound to the autoplay itself, instead of to the book's navigation controls.</summary>
    public void SwitchValue()
    {
        if (Book.Instance?.AutoPlay is { } autoPlay)
            autoPlay.Enabled = !autoPlay.Enabled;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        this.Listen<BookAutoPlayStateChangedEvent>();
    }

    /// <summary>A picture of the button, and what it shows with the autoplay on and off.</summary>
    public sealed record ImageSpritePair(Picture Image, Sprite SpriteEnabled, Sprite SpriteDisabled);
}
