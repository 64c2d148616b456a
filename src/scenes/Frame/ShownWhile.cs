namespace Velmo.Joyloft.Screens;

/// <summary>Keeps another object active for just as long as a condition holds.</summary>
internal sealed class ShownWhile(SceneObject target, Func<bool> condition) : Component
{
    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame() => target.IsActive = condition();
}
