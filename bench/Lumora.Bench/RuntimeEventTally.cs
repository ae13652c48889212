/*
 * Listens to the .NET runtime's own events and sums up what one stretch of main-thread work made
 * the runtime do. Enabling happens when the runtime's event source appears; from then on events
 * arrive through OnEventWritten, which files them in concurrent collections because the callback
 * may run on another thread than the caller. Begin empties the per-round collections and opens a
 * time window, and End shuts it, waits for stragglers and prints the totals. Call them in that
 * order, from one thread, one round at a time.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Lumora.Bench;

/// <summary>
/// What the runtime did on the main thread between <see cref="Begin"/> and <see cref="End"/>: types loaded (and their
/// time), methods whose ahead-of-time code was bound, methods compiled, exceptions thrown, collections. Turned on by
/// LUMORA_BENCH_EVENTS=1; it slows what it watches, so its rounds are for telling where a visit goes, not its time.
/// LUMORA_BENCH_EVENTS_NAMES=1 lists the methods bound and compiled (each marked when a worker compiled it too);
/// LUMORA_BENCH_EVENTS_GREP=TEXT lists the methods workers compiled whose names hold TEXT.
/// </summary>
public sealed partial class RuntimeEventTally : EventListener
{
    // The runtime's keywords: GC, JIT, exceptions, ahead-of-time code bound, type loads.
    private const long KEYWORDS = 0x1 | 0x10 | 0x8000 | 0x2000000000 | 0x8000000000;
    private const int TOP = 25;

    private readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, double> _typeLoadMs = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _exceptions = new(StringComparer.Ordinal);
    /// <summary>
    /// Open loads by load id: a start adds an entry and its stop takes it out, so overlapping loads
    /// don't mix.
    /// </summary>
    private readonly ConcurrentDictionary<long, DateTime> _typeLoadStarts = new();
    /// <summary>
    /// A bag keeps duplicates but no order, which is why End sorts before printing.
    /// </summary>
    private readonly ConcurrentBag<string> _bound = [];
    private readonly ConcurrentBag<string> _jitted = [];
    private readonly ConcurrentQueue<string> _gcs = [];
    /// <summary>
    /// Begin doesn't clear this one, so it gathers over the listener's whole life, outside the
    /// rounds too.
    /// </summary>
    private readonly ConcurrentDictionary<string, long> _jittedElsewhere = new(StringComparer.Ordinal);
    private DateTime _gcStart;
    private long _mainThread;
    /// <summary>
    /// MaxValue means the window is shut, since no event's time reaches it.
    /// </summary>
    private DateTime _from = DateTime.MaxValue;
    private DateTime _to = DateTime.MaxValue;

    /// <summary>
    /// Holds the id of whichever thread runs this static initialiser, so that must be the thread to
    /// watch. It is the OS id, not the managed one, because events are compared by OSThreadId.
    /// </summary>
    private static readonly long s_mainThread = GetThreadId();

    public static bool IsWanted => Environment.GetEnvironmentVariable("LUMORA_BENCH_EVENTS") == "1";

    public void Begin()
    {
        // Clearing happens while _from is still MaxValue, so late events of an earlier round are
        // dropped instead of landing in the emptied collections.
        _counts.Clear();
        _typeLoadMs.Clear();
        _exceptions.Clear();
        _bound.Clear();
        _jitted.Clear();
        _gcs.Clear();
        _mainThread = s_mainThread;
        _from = DateTime.UtcNow;
        _to = DateTime.MaxValue;
    }

    public void End(string what)
    {
        // The runtime hands its events over on a thread of its own, a little later.
        _to = DateTime.UtcNow;
        Thread.Sleep(1500);
        // Shuts the window before the collections are read, so events arriving during the printing
        // are turned away.
        _from = DateTime.MaxValue;
        Console.WriteLine($"EVENTS {what}: " + string.Join(", ", _counts.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key} {c.Value}")));
        // The sum covers every type, while the list after it stops at the TOP slowest.
        Console.WriteLine($"EVENTS {what} type loads, ms: {_typeLoadMs.Values.Sum():F1} in all; "
            + string.Join("; ", _typeLoadMs.OrderByDescending(t => t.Value).Take(TOP).Select(t => $"{t.Key} {t.Value:F2}")));
        Console.WriteLine($"EVENTS {what} collections: " + string.Join(", ", _gcs));
        if (Environment.GetEnvironmentVariable("LUMORA_BENCH_EVENTS_NAMES") == "1")
        {
            foreach (var method in _bound.Order(StringComparer.Ordinal))
            {
                Console.WriteLine($"EVENTS {what} bound {method}");
            }

            foreach (var method in _jitted.Order(StringComparer.Ordinal))
            {
                Console.WriteLine($"EVENTS {what} jitted {method}{(_jittedElsewhere.ContainsKey(method) ? " (also on a worker)" : "")}");
            }
        }

        if (Environment.GetEnvironmentVariable("LUMORA_BENCH_EVENTS_GREP") is { Length: > 0 } grep)
        {
            foreach (var method in _jittedElsewhere.Keys.Where(k => k.Contains(grep, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
            {
                Console.WriteLine($"EVENTS {what} worker jitted {method}");
            }
        }

        Console.WriteLine($"EVENTS {what} exceptions: " + string.Join("; ", _exceptions.OrderByDescending(e => e.Value).Select(e => $"{e.Key} x{e.Value}")));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)KEYWORDS);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Stands before the window test because that test drops other threads' events. Index 5 is
        // read, hence at least six payload values.
        if (e.EventName == "MethodJittingStarted_V1" && e.OSThreadId != _mainThread && e.Payload is { Count: >= 6 } any)
        {
            _jittedElsewhere[$"{any[4]}::{any[5]}"] = e.OSThreadId;
        }

        // Goes by the event's own time, not its arrival: one stamped 5 ms before End but delivered
        // 300 ms later still counts.
        if (e.OSThreadId != _mainThread || e.TimeStamp.ToUniversalTime() < _from || e.TimeStamp.ToUniversalTime() > _to)
        {
            return;
        }

        var name = e.EventName ?? e.EventId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Counts each event that passes the window, including kinds the switch below ignores.
        _counts.AddOrUpdate(name, 1, (_, n) => n + 1);
        switch (name)
        {
            case "TypeLoadStart":
                _typeLoadStarts[Convert.ToInt64(e.Payload![0], System.Globalization.CultureInfo.InvariantCulture)] = e.TimeStamp;
                break;
            case "TypeLoadStop" when e.Payload is { Count: >= 4 } payload:
                var id = Convert.ToInt64(payload[0], System.Globalization.CultureInfo.InvariantCulture);
                // A stop whose start fell outside the window finds no entry and adds no time.
                if (_typeLoadStarts.TryRemove(id, out var start))
                {
                    var typeName = payload.Count > 4 ? payload[4]?.ToString() ?? "?" : "?";
                    // Repeated loads of one name add up: 1.5 ms and then 0.5 ms give 2.0.
                    _typeLoadMs.AddOrUpdate(typeName, (e.TimeStamp - start).TotalMilliseconds, (_, ms) => ms + (e.TimeStamp - start).TotalMilliseconds);
                }

                break;
            case "R2RGetEntryPoint" when e.Payload is { Count: >= 3 } payload:
                _bound.Add($"{payload[1]}::{payload[2]}");
                break;
            case "MethodLoadVerbose_V2" when e.Payload is { Count: >= 8 } payload:
                var flags = Convert.ToInt64(payload[5], System.Globalization.CultureInfo.InvariantCulture);
                // The tier is bits 7 to 9 of the flags: 0x180 shifted right by 7 is 3, so tier 3.
                _jitted.Add($"{payload[6]}::{payload[7]} tier {(flags >> 7) & 7}");
                break;
            case "GCStart_V2" when e.Payload is { Count: >= 3 } payload:
                _gcStart = e.TimeStamp;
                _gcs.Enqueue($"gen {payload[1]} reason {payload[2]}");
                break;
            case "GCEnd_V1":
                // Follows its start's text in the queue, so the printed line reads as generation
                // and reason, then duration.
                _gcs.Enqueue($"{(e.TimeStamp - _gcStart).TotalMilliseconds:F2} ms");
                break;
            case "ExceptionThrown_V1" when e.Payload is { Count: >= 2 } payload:
                var key = $"{payload[0]}: {payload[1]}";
                // Cutting the key at 160 characters keeps the line short, and messages alike up to
                // there share one count.
                _exceptions.AddOrUpdate(key.Length > 160 ? key[..160] : key, 1, (_, n) => n + 1);
                break;
        }
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
