namespace Lumora.Services.Cloud;

/// <summary>The service's time: the machine's, moved on by the development line "clock +12h" so timed features can be tried.</summary>
public sealed class CloudClock
{
    private long _offsetMs;

    public long NowMs => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + Interlocked.Read(ref _offsetMs);

    public void MoveOn(TimeSpan by) => Interlocked.Add(ref _offsetMs, (long)by.TotalMilliseconds);
}
