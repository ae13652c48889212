/*
 * Reads the system clock afresh on each access, so values from two successive reads can differ
 * slightly.
 */
namespace Engine;

public sealed class SystemWallClock : IWallClock
{
    public long LocalTicks => DateTime.Now.Ticks;

    public long UtcUnixMilliseconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public TimeSpan TimeZoneOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);

    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
}
