namespace Velmo.Joyloft.Memory;

/// <summary>The game's waits, in seconds.</summary>
public sealed class MemoryConfiguration
{
    public float DefaultInitializationAnimationMovementDuration { get; set; } = 2;

    /// <summary>How long the dealt cards lie face up.</summary>
    public float DefaultInitializationAnimationShowDuration { get; set; } = 3;

    public float DefaultFinishAnimationDuration { get; set; } = 8;

    /// <summary>From turning up the second card of a pair to the match.</summary>
    public float ItemShowAnimationDuration { get; set; } = 0.5f;

    /// <summary>From turning up a second card that differs to the mismatch.</summary>
    public float ItemHideAnimationDuration { get; set; } = 0.5f;

    /// <summary>From a match to the check for the finish.</summary>
    public float ItemSuccessAnimationDuration { get; set; } = 0.5f;

    /// <summary>From a mismatch until its cards can be turned up again.</summary>
    public float ItemErrorAnimationDuration { get; set; } = 0.5f;
}
