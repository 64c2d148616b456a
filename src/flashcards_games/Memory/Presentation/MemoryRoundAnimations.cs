namespace Velmo.Joyloft.Memory;

/// <summary>Brings the cards of a new round to their places. The child can play when it has ended, with the cards face down.</summary>
public abstract class AMemoryInitializationAnimation : Component
{
    public abstract IEnumerable<Wait> InitializationAnimation(MemoryController memoryController, bool initialInitialization);
}

/// <summary>Fills the time from the last match to the navigation dialog.</summary>
public abstract class AMemoryFinalizationAnimation : Component
{
    public abstract IEnumerable<Wait> FinalizationAnimation(MemoryController memoryController);
}

/// <summary>The cards fly in face up, lie there for a look, and turn over.</summary>
public sealed class MemoryDefaultInitializationAnimation : AMemoryInitializationAnimation
{
    /// <summary>Where the cards that are not in the round gather.</summary>
    public required SceneObject HiddenItemsPosition { get; init; }

    public override IEnumerable<Wait> InitializationAnimation(MemoryController memoryController, bool initialInitialization)
    {
        var (configuration, pile) = (memoryController.Configuration, HiddenItemsPosition.Position);
        var (dealt, spare) = (memoryController.ActiveItems, memoryController.InactiveItems);
        foreach (var item in dealt)
            item.Show();

        // Each step starts from where the card is now, so that it eases in and follows a place that is still moving.
        var seconds = configuration.DefaultInitializationAnimationMovementDuration;
        for (var time = Time.Delta; ; time += Time.Delta)
        {
            for (var i = 0; i < dealt.Count; i++)
                Approach(dealt[i], dealt[i].Place!.Position with { Z = 0 }, memoryController.Gamefield.Scale, time / seconds);
            for (var i = 0; i < spare.Count; i++)
                Approach(spare[i], pile, Vector3.One, time / seconds);
            if (time > seconds)
                break;

            yield return Wait.EndOfFrame;
        }

        yield return Wait.Seconds(configuration.DefaultInitializationAnimationShowDuration);

        foreach (var item in dealt)
            item.Hide();
    }

    private static void Approach(MemoryItem item, Vector3 position, Vector3 scale, float share) =>
        (item.Position, item.Scale) = (Maths.Lerp(item.Position, position, share), Maths.Lerp(item.Scale, scale, share));
}

/// <summary>Only waits, while the cards' animators and the presentation table celebrate.</summary>
public sealed class MemoryDefaultFinalizationAnimation : AMemoryFinalizationAnimation
{
    public override IEnumerable<Wait> FinalizationAnimation(MemoryController memoryController)
    {
        yield return Wait.Seconds(memoryController.Configuration.DefaultFinishAnimationDuration);
    }
}
