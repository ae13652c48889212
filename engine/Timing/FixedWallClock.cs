/*
 * Holds a settable UTC instant and an offset; local time and ticks are computed from both on each
 * read.
 */
namespace Engine;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class FixedWallClock : IWallClock
{
    public FixedWallClock(DateTime utcNow, TimeSpan timeZoneOffset)
    {
        UtcNow = utcNow;
        TimeZoneOffset = timeZoneOffset;
    }

    private DateTime _utcNow;

    public DateTime UtcNow
    {
        get => _utcNow;
        // Relabels the kind without converting, so a Local 10:00 becomes 10:00 UTC;
        // UtcUnixMilliseconds needs this, as DateTimeOffset would apply the machine's offset
        // otherwise.
        set => _utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public TimeSpan TimeZoneOffset { get; set; }

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + TimeZoneOffset, DateTimeKind.Local);

    public long LocalTicks => (UtcNow + TimeZoneOffset).Ticks;

    public long UtcUnixMilliseconds => new DateTimeOffset(UtcNow).ToUnixTimeMilliseconds();

    public void Advance(TimeSpan by) => UtcNow += by;
}
