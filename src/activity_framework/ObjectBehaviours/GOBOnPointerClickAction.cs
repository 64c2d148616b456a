namespace Velmo.Joyloft.Common.ObjectBehaviours;

/// <summary>Announces a tap on its object.</summary>
public class GOBOnPointerClickAction : Component, IClickHandler
{
    public OnClickEditorEvent Clicked { get; } = [];

    public void OnPointerClick(Pointer pointer)
    {
        Clicked.Raise(Owner);
        OnClick();
    }

    protected virtual void OnClick()
    {
    }

    public sealed class OnClickEditorEvent : Signal<SceneObject>;
}

/// <summary>Announces a tap on its object, and then destroys it.</summary>
public sealed class GOBDestroyOnPointerClick : GOBOnPointerClickAction
{
    protected override void OnClick() => Owner.Destroy();
}
