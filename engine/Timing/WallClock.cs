/*
 * Forwards each read to one shared clock, so replacing it takes effect for all callers at their
 * next read.
 */
namespace Engine;

/// <summary>The calendar clock the game reads; replaceable for tests.</summary>
public static class WallClock
{
    private static IWallClock s_current = new SystemWallClock();

    public static IWallClock Current
    {
        get => s_current;
        // Null puts the system clock back, so the forwarding members below never meet a null
        // reference.
        set => s_current = value ?? new SystemWallClock();
    }

    public static long LocalTicks => s_current.LocalTicks;

    public static long UtcUnixMilliseconds => s_current.UtcUnixMilliseconds;

    public static TimeSpan TimeZoneOffset => s_current.TimeZoneOffset;

    public static DateTime UtcNow => s_current.UtcNow;

    public static DateTime LocalNow => s_current.LocalNow;
}
