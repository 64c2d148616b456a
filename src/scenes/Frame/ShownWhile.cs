using Velmo.UI;

namespace Velmo.Joyloft.Screens;

/// <summary>Keeps another object active for just as long as a condition holds.</summary>
internal sealed class ShownWhile(SceneObject target, Func<bool> condition) : Component
{
    /// <summary>
    /// Goes last in a pop-up, and swallows clicks while its body grows or shrinks, so that the second half of a double click hits nothing.
    /// </summary>
    public static SceneObject ClickShield(Popup popup)
    {
        var shield = new SceneObject("Shield", new Panel(Color.Clear)).Inactive();
        return new SceneObject("Click shield", new ShownWhile(shield, () => popup.IsAnimating), shield).Stretched();
    }

    protected override void OnFirstFrame() => OnFrame();

    protected override void OnFrame() => target.IsActive = condition();
}
