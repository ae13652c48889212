using System.Text;

namespace Engine;

/// <summary>
/// The engine's log: console, a log file in the data folder, and listeners. A context object's hierarchy path prefixes the
/// line. Safe to call from worker threads.
/// </summary>
public static class Log
{
    private static readonly object s_gate = new();
    private static StreamWriter? s_file;

    /// <summary>Raised for every entry, on the thread that logged it.</summary>
    public static event Action<LogEntry>? MessageLogged;

    /// <summary>Entries below this level are not written to the console.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, null, context);

    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, null, context);

    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, null, context);

    public static void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Exception, exception.Message, exception, context);

    public static void Exception(string message, Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Exception, message, exception, context);

    /// <summary>The context's hierarchy path, as log lines show it ("" for none).</summary>
    public static string ContextPath(EngineObject? context) => context switch
    {
        SceneObject o when !o.IsDestroyed => o.GetHierarchyPath(),
        Component c when !c.IsDestroyed && c.SceneObject is not null => c.SceneObject.GetHierarchyPath(),
        null => string.Empty,
        _ => context.Name,
    };

    /// <summary>
    /// Sends the log to a file; null stops file logging. The log a run before left at <paramref name="path"/> is kept as
    /// its <see cref="PreviousPath"/> sibling (replacing the one before), so the log of a run that crashed survives the next start.
    /// </summary>
    public static void OpenFile(string? path)
    {
        lock (s_gate)
        {
            s_file?.Dispose();
            s_file = null;
            if (path is null)
            {
                return;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path))
                {
                    File.Move(path, PreviousPath(path), overwrite: true);
                }

                s_file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Log.OpenFile: Failed! path[{path}] {ex.Message}");
            }
        }
    }

    /// <summary>Where <see cref="OpenFile"/> keeps the previous run's log: "x.log" becomes "x.previous.log".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? string.Empty, $"{Path.GetFileNameWithoutExtension(path)}.previous{Path.GetExtension(path)}");

    private static void Write(LogLevel level, string message, Exception? exception, EngineObject? context)
    {
        var path = ContextPath(context);
        var text = path.Length > 0 ? $"{path}: {message}" : message;
        var entry = new LogEntry(level, text, exception, DateTime.UtcNow);
        var line = FormatLine(entry);
        lock (s_gate)
        {
            if (ConsoleEnabled && level >= ConsoleLevel)
            {
                (level >= LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            }

            s_file?.WriteLine(line);
        }

        MessageLogged?.Invoke(entry);
    }

    private static string FormatLine(LogEntry entry)
    {
        var tag = entry.Level switch
        {
            LogLevel.Info => "INFO",
            LogLevel.Warning => "WARN",
            LogLevel.Error => "ERROR",
            _ => "EXCEPTION",
        };
        var line = $"{entry.TimeUtc:HH:mm:ss.fff} [{tag}] {entry.Message}";
        return entry.Exception is null ? line : $"{line}{Environment.NewLine}{entry.Exception}";
    }
}
