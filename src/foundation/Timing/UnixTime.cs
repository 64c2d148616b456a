namespace Velmo.Common;

/// <summary>Moments as whole seconds since the start of 1970, UTC.</summary>
public static class UnixTime
{
    public const int SECS_IN_MINUTE = 60;
    public const int SECS_IN_HOUR = 3600;
    public const int SECS_IN_DAY = 86400;

    public static long NOW => ToUnixTime(Time.UtcNow);

    /// <summary>A time of unspecified kind counts as local.</summary>
    public static long ToUnixTime(DateTime time) => (time.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static long LengthsInSeconds(int minutes, int hours, int days) =>
        (hours * SECS_IN_HOUR) + (minutes * SECS_IN_MINUTE) + (days * SECS_IN_DAY);

    public static long AddToNow(int minutes, int hours, int days) => NOW + LengthsInSeconds(minutes, hours, days);
}
