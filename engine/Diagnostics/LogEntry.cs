namespace Engine;

/// <summary>One line of the log, as listeners receive it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, DateTime TimeUtc);
