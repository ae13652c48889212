namespace Engine;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTime utcNow, TimeSpan timeZoneOffset)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        TimeZoneOffset = timeZoneOffset;
    }

    public DateTime UtcNow { get; set; }

    public TimeSpan TimeZoneOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + TimeZoneOffset, DateTimeKind.Local);

    public long LocalTicks => (UtcNow + TimeZoneOffset).Ticks;

    public long UtcUnixMilliseconds => new DateTimeOffset(UtcNow).ToUnixTimeMilliseconds();

    public void Advance(TimeSpan by) => UtcNow += by;
}
