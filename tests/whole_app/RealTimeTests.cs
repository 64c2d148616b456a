/*
 * Gives each real-time wait something that cannot finish within its 50 ms limit, and expects a
 * timeout whose message ends with the name of what was awaited.
 */
using System.Diagnostics;

namespace Velmo.Joyloft.Tests.EndToEnd;

public sealed class RealTimeTests
{
    private static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(50);

    [Fact]
    public void A_wait_for_what_never_comes_fails_and_names_it_instead_of_hanging_the_run()
    {
        using var sleeper = Process.Start("sleep", "60");
        try
        {
            (string What, Action Wait)[] waits =
            [
                ("a condition", () => RealTime.Until(() => false, "a condition", Moment)),
                ("a task", () => RealTime.Await(new TaskCompletionSource().Task, "a task", Moment)),
                ("a program", () => RealTime.Exit(sleeper, "a program", Moment)),
            ];

            Assert.All(waits, wait =>
                Assert.EndsWith($"still waiting for {wait.What}.", Assert.Throws<TimeoutException>(wait.Wait).Message));
        }
        finally
        {
            // Disposing a Process does not end it, so without this the sleep would run on for up
            // to a minute.
            sleeper.Kill();
        }
    }
}
