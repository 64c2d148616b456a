/*
 * Checks that shuffling favours no order and that Unix time counts whole seconds from the app's
 * calendar.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class SmallToolTests
{
    [Fact]
    public void Shuffling_gives_every_order_about_equally_often()
    {
        using var app = TestApp.Bare();

        // Three letters have six orders, so 1200 shuffles give about 200 each, and a deviation of
        // 50 is allowed.
        var orders = Enumerable.Range(0, 1200).CountBy(_ => string.Concat(ListUtils.Shuffle("abc"))).ToList();

        Assert.Equal(6, orders.Count);
        Assert.All(orders, order => Assert.InRange(order.Value, 150, 250));
    }

    [Fact]
    public void Unix_time_drops_fractions_and_follows_the_calendar()
    {
        using var app = TestApp.Bare();
        var tomorrow = UnixTime.AddToNow(minutes: 1, hours: 1, days: 1);

        // 90060 is 86400 + 3600 + 60: one day, one hour and one minute.
        app.Calendar.Advance(TimeSpan.FromSeconds(90060));

        Assert.Equal(tomorrow, UnixTime.NOW);
        Assert.Equal(1, UnixTime.ToUnixTime(DateTime.UnixEpoch.AddSeconds(1.9)));
    }
}
