namespace Velmo.Localization;

/// <summary>Speaks a clip when its widget is clicked.</summary>
public sealed class OnUIComponentClickLocalizedSoundEffect : Component, IClickHandler
{
    public string ClipId { get; set; } = "";

    public void OnPointerClick(Pointer pointer) => LocalizedSoundEffectsPlayer.Required.PlayUI(ClipId);
}
