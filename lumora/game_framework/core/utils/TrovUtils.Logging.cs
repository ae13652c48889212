using System.Text;
using Engine;

namespace Trov;

/// <summary>
/// The game framework's static utilities: logging that names the scene object concerned by its hierarchy path,
/// checks, safe destruction, shared-play-aware random numbers, name parsing, hierarchy searches, pointer, camera and
/// contour helpers. Nothing here throws on bad input; failures are logged and answered with false, null or a default.
/// </summary>
public static partial class TrovUtils
{
    public const int BIG_LOG_PIECE_LENGTH = 15000;
    public const string TRUNCATION_SUFFIX = "<---Truncated--->";

    public static void LogWithInfo(string log, SceneObject? context) => Log.Info(log, Live(context));

    public static void LogWithInfo(string log, Component? context) => Log.Info(log, Live(context));

    public static void LogWarningWithInfo(string log, SceneObject? context) => Log.Warning(log, Live(context));

    public static void LogErrorWithInfo(string log, SceneObject? context) => Log.Error(log, Live(context));

    public static void LogErrorWithInfo(string log, Component? context) => Log.Error(log, Live(context));

    /// <summary>
    /// The "/"-joined path from the top down to <paramref name="transform"/>, stopping below <paramref name="stopOnTransform"/>;
    /// nodes the validator refuses are left out, and <paramref name="overrideName"/> may name a node.
    /// </summary>
    public static string CreateHierarchyLog(Transform transform, Transform? stopOnTransform = null, Func<Transform, string>? overrideName = null, Func<Transform, bool>? itemValidator = null)
    {
        var names = new List<string>();
        for (var t = transform; t is not null && t != stopOnTransform; t = t.Parent)
        {
            if (itemValidator is null || itemValidator(t))
            {
                names.Add(overrideName is null ? t.Name : overrideName(t));
            }
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>Logs an error when <paramref name="condition"/> is false, naming <paramref name="type"/> when given.</summary>
    public static void Assert(bool condition, string message, EngineObject? context = null, System.Type? type = null)
    {
        if (condition)
        {
            return;
        }

        if (type is not null)
        {
            message = $"type[{type.Name}]: {message}";
        }

        Log.Error(message, context.IsAlive() ? context : null);
    }

    public static void AssertEnum<T>(T value, EngineObject? context = null, System.Type? type = null)
        where T : struct, Enum =>
        Assert(Enum.IsDefined(value), $"{value} is not a valid value for {typeof(T).FullName} !", context, type);

    public static bool IsValidIndex<T>(IReadOnlyList<T>? collection, int index, SceneObject? context = null, bool logIfError = true)
    {
        if (collection is null)
        {
            if (logIfError)
            {
                LogErrorWithInfo("array is null!", context);
            }

            return false;
        }

        if (index < 0 || index >= collection.Count)
        {
            if (logIfError)
            {
                LogErrorWithInfo($"OutOfRange index[{index}] Count[{collection.Count}]", context);
            }

            return false;
        }

        return true;
    }

    /// <summary>One information entry: the headline, a line break, then one line per element.</summary>
    public static void LogList<T>(string headline, IReadOnlyList<T> list, Func<T, string> getLineAction, bool isReversed = false) =>
        Log.Info($"{headline}\n{GetListAsString(list, getLineAction, "\n", isReversed)}");

    public static string GetListAsString<T>(IReadOnlyList<T> list, Func<T, string> getLineAction, string delimiter, bool isReversed = false)
    {
        var lines = list.Select(getLineAction);
        return string.Join(delimiter, isReversed ? lines.Reverse() : lines);
    }

    /// <summary>Writes a long text in pieces of whole lines, none above the log's comfortable length.</summary>
    public static void LogBigLog(string log, bool isError = false, EngineObject? context = null)
    {
        if (log.Length <= BIG_LOG_PIECE_LENGTH)
        {
            LogBigLogInternal(log, isError, context);
            return;
        }

        var piece = new StringBuilder();
        var count = 0;
        foreach (var line in log.Split('\n'))
        {
            if (count > 0 && count + line.Length > BIG_LOG_PIECE_LENGTH)
            {
                LogBigLogInternal(piece.ToString(), isError, context);
                piece.Clear();
                count = 0;
            }

            piece.Append(line).Append('\n');
            count += line.Length;
        }

        if (piece.Length > 0)
        {
            LogBigLogInternal(piece.ToString(), isError, context);
        }
    }

    /// <summary>
    /// One entry without the path prefix, so that the pieces of a long text join up again. The engine's log names a
    /// context only by that prefix, so the context is not written.
    /// </summary>
    public static void LogBigLogInternal(string log, bool isError, EngineObject? context)
    {
        if (isError)
        {
            Log.Error(log);
        }
        else
        {
            Log.Info(log);
        }
    }

    public static string TruncateString(string? value, int maxLength, string truncationSuffix)
    {
        if (string.IsNullOrEmpty(value))
        {
            return string.Empty;
        }

        return value.Length <= maxLength ? value : value[..Math.Max(maxLength, 0)] + truncationSuffix;
    }

    public static string TruncateStringForLog(string? value) => TruncateString(value, BIG_LOG_PIECE_LENGTH, TRUNCATION_SUFFIX);

    /// <summary>Consecutive pieces of <paramref name="chunkSize"/> characters; the last piece holds what is left.</summary>
    public static List<string> SplitString(string? str, int chunkSize)
    {
        var pieces = new List<string>();
        if (string.IsNullOrEmpty(str) || chunkSize <= 0)
        {
            return pieces;
        }

        for (var start = 0; start < str.Length; start += chunkSize)
        {
            pieces.Add(str.Substring(start, Math.Min(chunkSize, str.Length - start)));
        }

        return pieces;
    }

    private static SceneObject? Live(SceneObject? context) => context.IsAlive() ? context : null;

    private static SceneObject? Live(Component? context) => context.IsAlive() && context.SceneObject.IsAlive() ? context.SceneObject : null;
}
