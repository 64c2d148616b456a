using Velmo.Audio;
using Velmo.Joyloft.Common.Sfx;

namespace Velmo.Joyloft.Screens;

/// <summary>A fanfare and confetti for whichever task of the scene finishes. A restart cuts the confetti short.</summary>
internal static class Celebration
{
    public static SceneObject Build(float seconds)
    {
        var layer = Widgets("Celebration", LayerOrder.Hud);
        SceneObject? confetti = null;
        return layer.With(new OnActivityTaskFinishedActions
        {
            OnActivityFinished =
            {
                _ => SoundEffectsPlayer.Instance?.Play(Art.Sound("fanfare")),
                _ => confetti = Effects.ConfettiFor(seconds).AmongWidgets().Spawn(layer),
            },
            OnStateChangedFromFinished = { _ => confetti?.Destroy() },
        });
    }
}
