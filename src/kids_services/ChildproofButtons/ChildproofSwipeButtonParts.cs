namespace Velmo.Kids.UI.ChildproofButton;

/// <summary>The knob of a swipe button or one of its two marks: children of its frame, on one level line.</summary>
public abstract class AChildproofSwipeButtonPart : Component
{
    public ChildproofSwipeButton SwipeButton
    {
        get => field ??= Owner.FindAbove<ChildproofSwipeButton>() ?? throw new InvalidOperationException($"{Owner} is in no swipe button.");
        set;
    }

    public Vector3 Position
    {
        get => Owner.LocalPosition;
        set => Owner.LocalPosition = value;
    }
}

/// <summary>The knob.</summary>
public sealed class ChildproofSwipeButtonMovableButton : AChildproofSwipeButtonPart, IPressHandler, IReleaseHandler
{
    public void OnPointerDown(Pointer pointer) => SwipeButton.OnButtonPointerDown(pointer);

    public void OnPointerUp(Pointer pointer) => SwipeButton.OnButtonPointerUp();
}

/// <summary>The mark that the knob has to pass, to the right of where it rests.</summary>
public sealed class ChildproofSwipeButtonTargetPlace : AChildproofSwipeButtonPart;

/// <summary>Where the knob rests.</summary>
public sealed class ChildproofSwipeButtonMobableButtonInitialPosition : AChildproofSwipeButtonPart;
