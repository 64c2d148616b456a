namespace Velmo.Joyloft.Flashcards;

/// <summary>The place of a card's animated picture.</summary>
public sealed class FlashcardImageObjectView : FlashcardComponent
{
    public bool IsShown { get => Owner.IsActive; set => Owner.IsActive = value; }
}

/// <summary>Marks a box by its object's scale: on a card the room for an animated picture, and in such a picture its own extent.</summary>
public sealed class FlashcardImageObjectFrame : Component
{
    public Vector3 Scale => Owner.LocalScale;
}

/// <summary>Sets an animated picture moving when its card makes its main sound.</summary>
public sealed class FlashcardImageObjectAnimator : FlashcardComponent
{
    public const string PlayMainEffect = "PlayMainEffect";

    public Animator Animator { get => field ??= Owner.RequireBelow<Animator>(); set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Log.Info($"OnStart: {PlayMainEffect}");
        Follow(FlashcardController.OnPlayMainEffect, _ => Move());
    }

    private void Move()
    {
        // Behind the photo the trigger would wait, and the picture would move later without its sound.
        if (!IsLive)
            return;

        Log.Info($"Set Trigger: {PlayMainEffect}");
        Animator.SetTrigger(PlayMainEffect);
    }
}
