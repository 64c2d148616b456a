namespace Velmo.Audio;

/// <summary>Gives the button on its object the standard click.</summary>
public sealed class OnButtonClickSoundEffect : Component
{
    protected override void OnFirstFrame()
    {
        if (Owner.Get<Button>() is { } button)
            button.Clicked.Add(static () => UISoundEffectsPlayer.Required.Play(EUISoundEffectType.BUTTON_CLICK));
        else
            Log.Warning("OnButtonClickSoundEffect no button component on the object with name=" + Owner.Name);
    }
}

/// <summary>The sound of a widget: a clip of its own, or else one of the interface's.</summary>
public abstract class AUIComponentSoundEffect : Component
{
    public AudioClip? AudioClip { get; set; }

    public EUISoundEffectType SoundEffectType { get; set; } = EUISoundEffectType.BUTTON_CLICK;

    protected void Play()
    {
        if (AudioClip is not null)
            SoundEffectsPlayer.Required.PlayUI(AudioClip);
        else
            UISoundEffectsPlayer.Required.Play(SoundEffectType);
    }
}

public sealed class OnUIComponentClickSoundEffect : AUIComponentSoundEffect, IClickHandler
{
    public void OnPointerClick(Pointer pointer) => Play();
}

public sealed class OnUIComponentPointerDownSoundEffect : AUIComponentSoundEffect, IPressHandler
{
    public void OnPointerDown(Pointer pointer) => Play();
}
