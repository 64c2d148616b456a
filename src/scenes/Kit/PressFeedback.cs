using Velmo.Audio;

namespace Velmo.Joyloft.Screens;

/// <summary>Squashes a control the moment it is pressed, makes its sound, and lets it spring back on release.</summary>
/// <param name="face">
/// The child that is drawn. The control's own object keeps its size, so that a release near its rim still clicks.
/// </param>
internal sealed class PressFeedback(SceneObject face) : Component, IPressHandler, IReleaseHandler
{
    private const float SpringSeconds = 0.25f;

    private Vector3 restScale;
    private int presses;

    /// <summary>Null for a control whose own code makes the sound.</summary>
    public EUISoundEffectType? Sound { get; init; } = EUISoundEffectType.BUTTON_CLICK;

    public Vector2 Squash { get; init; } = new(0.94f, 0.88f);

    public void OnPointerDown(Pointer pointer)
    {
        if (Owner.Get<Button>() is { IsInteractable: false })
            return;

        presses++;
        StopAllRoutines();
        face.LocalScale = restScale * Squash.WithZ(1);
        if (Sound is { } sound)
            UISoundEffectsPlayer.Instance?.Play(sound);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (presses > 0 && --presses == 0)
            StartRoutine(SpringBack());
    }

    protected override void OnCreated() => restScale = face.LocalScale;

    protected override void OnDisabled() => (face.LocalScale, presses) = (restScale, 0);

    private IEnumerable<Wait> SpringBack()
    {
        for (var time = 0f; time < SpringSeconds; time += Time.Delta)
        {
            face.LocalScale = restScale * Vector3.Lerp(Squash.WithZ(1), Vector3.One, Ease.Overshoot(time / SpringSeconds));
            yield return Wait.Frame;
        }

        face.LocalScale = restScale;
    }
}
