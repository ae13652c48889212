using Engine;

namespace KelmCore;

/// <summary>
/// The app framework's shared operations. Every operation is static and runs on the main thread unless it says
/// otherwise; bad input is logged and answered with false, null, an empty text or a default, never thrown.
/// </summary>
public static partial class Utils
{
    /// <summary>An information entry with the message's text form.</summary>
    public static void SystemLog(object? message) => Log.Info(message?.ToString() ?? "Null");

    /// <summary>An error entry; the context object's place in the scene prefixes the line.</summary>
    public static void SystemLogError(object? message, EngineObject? context = null) => Log.Error(message?.ToString() ?? "Null", context);

    /// <summary>An exception entry carrying the message and the cause; nothing at all for a null message.</summary>
    public static void SystemLogException(string? message, Exception? innerException, EngineObject? context = null)
    {
        if (message is null)
        {
            return;
        }

        Log.Exception(message, new KelmException(message, innerException), context);
    }
}
