namespace Velmo.Joyloft.Testing;

/// <summary>A date that moves with the game's frames, and further when a test says so.</summary>
public sealed class TestCalendar : TimeProvider
{
    private DateTimeOffset now = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public void Advance(TimeSpan span) => now += span;

    public override DateTimeOffset GetUtcNow() => now;
}
