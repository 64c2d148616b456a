namespace Velmo.Joyloft.Screens;

/// <summary>
/// Draws the sparkle and the confetti once behind the scene's opening fade. A driver can stall for several frames when it first
/// draws something in a new way, which would otherwise happen at the child's first success.
/// </summary>
internal sealed class EffectWarmUp : Component
{
    protected override void OnFirstFrame() => StartRoutine(Rehearse());

    private IEnumerable<Wait> Rehearse()
    {
        // Shrunk and enlarged pictures are sampled differently.
        foreach (var scale in new[] { 0.3f, 0.9f, 9 })
        {
            Effects.Sparkle.Spawn(Owner).Scaled(scale);
            Effects.Confetti.Spawn(Owner).Scaled(scale);
        }

        yield return Wait.Frame;

        Owner.IsActive = false;
        Owner.Destroy();
    }
}
