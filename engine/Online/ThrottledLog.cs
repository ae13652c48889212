using System.Diagnostics;

namespace Engine.Online;

/// <summary>
/// Writes a repeated complaint at most once a second, with how often it came since it was last written, so that a
/// flood of bad messages costs one log line a second instead of one per message. Thread-safe.
/// </summary>
public sealed class ThrottledLog
{
    public const long INTERVAL_MILLISECONDS = 1000;

    private readonly object _gate = new();
    private readonly Action<string> _write;
    private readonly Func<long> _nowMilliseconds;
    private long _lastWritten = long.MinValue;
    private int _unwritten;

    public ThrottledLog(Action<string> write, Func<long>? nowMilliseconds = null)
    {
        _write = write;
        _nowMilliseconds = nowMilliseconds ?? (() => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency);
    }

    /// <summary>Counts one more; writes the message with the count when a second has passed since the last line.</summary>
    public void Report(string message)
    {
        string line;
        lock (_gate)
        {
            _unwritten++;
            var now = _nowMilliseconds();
            if (_lastWritten != long.MinValue && now - _lastWritten < INTERVAL_MILLISECONDS)
            {
                return;
            }

            line = _unwritten == 1 ? message : $"{message} ({_unwritten} times since the last line)";
            _unwritten = 0;
            _lastWritten = now;
        }

        _write(line);
    }
}
