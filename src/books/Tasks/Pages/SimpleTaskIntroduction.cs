using Velmo.Audio;

namespace Velmo.Joyloft.InteractiveBooks.Tasks;

/// <summary>
/// The usual first words of a task: a line on screen and its spoken form, kept for a while counted from the moment the line shows,
/// and perhaps a wait for a touch. The kinds' introductions fill the three hooks, to deal their items, for one.
/// </summary>
public class SimpleTaskIntroduction : Component, ITaskIntroduction
{
    private float maxWaitForTouchTime = 5;

    public virtual FadableUITextField? TextField { get; set; }

    /// <summary>Wins over <see cref="IntroText"/> when set.</summary>
    public virtual string? IntroTextStringId { get; set; }

    public virtual string? IntroText { get; set; }

    /// <summary>Plays the spoken line; without it the app's sound effects player does.</summary>
    public virtual SoundSource? AudioSource { get; set; }

    /// <summary>The spoken line in the book's narration; when it loads it wins over <see cref="IntroAudioClip"/>.</summary>
    public virtual string? IntroAudioClipId { get; set; }

    public virtual AudioClip? IntroAudioClip { get; set; }

    public virtual float TextAndAudioDuration { get; set; } = 6;

    public virtual bool WaitForTouch { get; set; }

    /// <summary>The longest wait for a touch.</summary>
    public virtual float MaxWaitForTouchDuration { get => maxWaitForTouchTime; set => maxWaitForTouchTime = value; }

    public virtual ITask? Task { get; set; }

    public virtual ITaskConfiguration? Configuration => Task?.Configuration;

    public virtual void Initialize(ITask task) => Task = task;

    public virtual IEnumerable<Wait> Introduction(ITask task, TaskCallback? callback)
    {
        yield return Wait.For(BeforeTextAndAudio());
        var start = Time.Now;
        if (TextField is { } field && PromptText() is { Length: > 0 } text)
        {
            field.Text = text;
            field.Show();
        }

        var clip = IntroAudioClip;
        if (!string.IsNullOrEmpty(IntroAudioClipId) && Book.Instance is { } book)
        {
            yield return Wait.For(book.LocalizedAudioProvider.LoadAudioClipRoutine(IntroAudioClipId, (loaded, error) =>
            {
                if (error is not null)
                    Log.Exception(error);
                if (loaded is not null)
                    clip = loaded;
                else if (error is null)
                    Log.Warning("Can't load " + IntroAudioClipId);
            }));
        }

        if (clip is not null)
        {
            if (AudioSource is { } source)
                source.Play(clip);
            else
                SoundEffectsPlayer.Instance?.Play(clip);
        }

        yield return Wait.For(DuringTextAndAudio());
        while (Time.Now - start < TextAndAudioDuration)
            yield return Wait.Frame;

        if (WaitForTouch)
        {
            for (var waited = 0f; !Input.Pointer.IsDown && waited < MaxWaitForTouchDuration; waited += Time.Delta)
                yield return Wait.Frame;
        }

        HideText();
        yield return Wait.For(AfterTextAndAudio());
        callback?.Invoke(task);
    }

    public virtual void OnInterrupt(ITask task) => HideText();

    public virtual void OnTaskInternalEvent(TaskInternalEvent data)
    {
    }

    public virtual void OnTaskStop(ITask task) => HideText();

    public virtual void OnTaskStart(ITask task)
    {
    }

    public virtual IEnumerable<Wait> DuringTextAndAudio()
    {
        yield return Wait.Frame;
    }

    public virtual IEnumerable<Wait> BeforeTextAndAudio()
    {
        yield return Wait.Frame;
    }

    /// <summary>The kinds that deal or scatter their items do it here.</summary>
    public virtual IEnumerable<Wait> AfterTextAndAudio()
    {
        yield return Wait.Frame;
    }

    private string? PromptText() =>
        string.IsNullOrEmpty(IntroTextStringId) ? IntroText : Book.Instance?.LocalizedStringProvider.Get(IntroTextStringId);

    private void HideText()
    {
        if (TextField is { IsVisible: true } field)
            field.Hide();
    }
}
