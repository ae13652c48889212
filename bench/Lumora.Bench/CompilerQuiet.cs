using System.Diagnostics;

namespace Lumora.Bench;

/// <summary>
/// Watches the runtime's compiling while a bench warms up. The game's code ships compiled ahead and its hot methods are
/// compiled again, better, in the background once the runtime has seen them called for a while (after 100 ms without
/// new compiles); rounds timed before that ends swing by half between runs, so warming goes on until nothing was
/// compiled for <see cref="Needed"/>. On one processor (a one-core device, or `taskset -c N`) the runtime waits ten
/// times as long, a second, and each compile starts the wait again: the better code comes one method or a few at a
/// time, a second or two apart, for several seconds. A half-second quiet then ends the warming before it and the rounds
/// time the ahead-compiled code, up to ten times slower where things move.
/// </summary>
internal sealed class CompilerQuiet(TimeSpan needed)
{
    private const double QUIET_MS = 500;
    private const double SINGLE_PROCESSOR_QUIET_MS = 5000;

    private long _compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
    private long _quietSince = Stopwatch.GetTimestamp();

    public CompilerQuiet()
        : this(Needed)
    {
    }

    /// <summary>How long the runtime must have compiled nothing before warm code is taken as compiled at its best.</summary>
    public static TimeSpan Needed { get; } = TimeSpan.FromMilliseconds(Environment.ProcessorCount == 1 ? SINGLE_PROCESSOR_QUIET_MS : QUIET_MS);

    /// <summary>False when something was compiled since the last look (the wait starts again); else whether it has lasted long enough.</summary>
    public bool IsQuiet()
    {
        var now = System.Runtime.JitInfo.GetCompiledMethodCount();
        if (now != _compiled)
        {
            (_compiled, _quietSince) = (now, Stopwatch.GetTimestamp());
            return false;
        }

        return Stopwatch.GetElapsedTime(_quietSince) >= needed;
    }
}
