using Engine;

namespace KelmCore;

/// <summary>
/// The one road from localization to the log, so that it follows the app framework's logging when that moves.
/// </summary>
internal static class LocalizationLog
{
    public static void SystemLog(string message) => Log.Info(message);

    public static void SystemLogError(string message, EngineObject? context = null) => Log.Error(message, context);
}
