namespace Engine;

/// <summary>The calendar clock; tests replace it to travel in time.</summary>
public interface IWallClock
{
    /// <summary>Local time as ticks (100 ns) since year 1.</summary>
    long LocalTicks { get; }

    long UtcUnixMilliseconds { get; }

    TimeSpan TimeZoneOffset { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
