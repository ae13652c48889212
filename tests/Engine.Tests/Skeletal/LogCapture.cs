/*
 * Gathers log entries for a test from construction until disposal; both ends change static state
 * on Log, so tests hold an instance in a using declaration.
 */
namespace Engine.Tests.Skeletal;

/// <summary>Collects log entries while alive, with console output off.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool _consoleWasEnabled;

    public LogCapture()
    {
        _consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.MessageLogged += OnLogged;
    }

    public List<LogEntry> Entries { get; } = new();

    /// <summary>
    /// Rebuilt from Entries at each read, so a later read sees newer errors.
    /// </summary>
    public List<string> Errors => Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();

    public void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleEnabled = _consoleWasEnabled;
    }

    private void OnLogged(LogEntry entry) => Entries.Add(entry);
}
