/*
 * Listens to the static log from construction until Dispose and keeps the console quiet meanwhile,
 * so it must be disposed.
 */
using Engine;

namespace Lumora.Tests;

/// <summary>Collects the log entries written while it lives, for tests that need no engine.</summary>
public sealed class LogProbe : IDisposable
{
    private readonly bool _consoleWasEnabled;

    public LogProbe()
    {
        // Remembered first, so Dispose restores the earlier setting even if the console was
        // already off.
        _consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.MessageLogged += OnLogged;
    }

    public List<LogEntry> Entries { get; } = new();

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level >= LogLevel.Error);

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleEnabled = _consoleWasEnabled;
    }

    private void OnLogged(LogEntry entry)
    {
        // Entries may be logged from several threads.
        lock (Entries)
        {
            Entries.Add(entry);
        }
    }
}
