using System.Security.Cryptography;
using Engine;
using Engine.Serialization;

namespace KelmCore;

/// <summary>
/// Our view format: a downloaded view is a JSON description ("type" the view's kind, "orientation", the kind's own
/// fields, and "events": event name to a list of { "component", "method" } calls). It is built only by a builder the
/// game registered for its kind, and its events bind only to the operations the game allowed by component and method
/// name; nothing a file names is looked up freely. A file whose bytes do not match the signed catalogue's SHA-256, or
/// that names anything unknown, is not used.
/// </summary>
public static class AddressablesViewFormat
{
    public const int MAX_VIEW_BYTES = 64 * 1024;

    private static readonly RunLocal<Registry> s_registry = new(static () => new Registry());

    /// <summary>Registers how views of <paramref name="type"/> are built from their description (the root's parent null).</summary>
    public static void RegisterBuilder(string type, Func<Dictionary<string, object?>, AddressablesFeatureViewBase?> build) =>
        s_registry.Value.Builders[type] = build;

    /// <summary>Allows an event of a view to call <paramref name="method"/> of <paramref name="component"/>.</summary>
    public static void AllowOperation(string component, string method, Action operation) =>
        s_registry.Value.Operations[(component, method)] = operation;

    public static string Sha256Hex(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The calls of one event of a view, in order; false (logged once) when any names an operation not allowed.</summary>
    public static bool TryBindEvent(Dictionary<string, object?> view, string eventName, out List<Action> calls)
    {
        calls = new List<Action>();
        if ((view.GetValueOrDefault("events") as Dictionary<string, object?>)?.GetValueOrDefault(eventName) is not List<object?> entries)
        {
            return true;
        }

        foreach (var entry in entries)
        {
            var call = entry as Dictionary<string, object?>;
            var component = call?.GetValueOrDefault("component") as string ?? string.Empty;
            var method = call?.GetValueOrDefault("method") as string ?? string.Empty;
            if (!s_registry.Value.Operations.TryGetValue((component, method), out var operation))
            {
                Utils.SystemLogError($"AddressablesView: unknown operation component[{Clip(component)}] method[{Clip(method)}] in event[{eventName}]; the view is not used");
                return false;
            }

            calls.Add(operation);
        }

        return true;
    }

    /// <summary>Builds the cached view of <paramref name="name"/>; null (logged once) when it is missing, altered or unknown.</summary>
    public static AddressablesFeatureViewBase? TryBuild(string name, string expectedSha256)
    {
        var path = AddressablesUtils.GetCachedViewPath(name);
        if (path.Length == 0 || !File.Exists(path))
        {
            Utils.SystemLog($"AddressablesView: view[{name}] is not downloaded");
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException ex)
        {
            Utils.SystemLogError($"AddressablesView: view[{name}] unreadable [{ex.Message}]");
            return null;
        }

        if (bytes.Length > MAX_VIEW_BYTES || !string.Equals(Sha256Hex(bytes), expectedSha256, StringComparison.OrdinalIgnoreCase))
        {
            Utils.SystemLogError($"AddressablesView: view[{name}] does not match the catalogue's SHA-256; not used");
            return null;
        }

        if (!JsonValueReader.TryParse(System.Text.Encoding.UTF8.GetString(bytes), out var parsed, out _) || parsed is not Dictionary<string, object?> view)
        {
            Utils.SystemLogError($"AddressablesView: view[{name}] is not a JSON object; not used");
            return null;
        }

        var type = view.GetValueOrDefault("type") as string ?? string.Empty;
        if (!s_registry.Value.Builders.TryGetValue(type, out var build))
        {
            Utils.SystemLogError($"AddressablesView: unknown view type[{Clip(type)}]; not used");
            return null;
        }

        return build(view);
    }

    public static AddressablesFeatureViewBase.OrientationType ReadOrientation(Dictionary<string, object?> view) =>
        Enum.TryParse<AddressablesFeatureViewBase.OrientationType>(view.GetValueOrDefault("orientation") as string, ignoreCase: false, out var o) && Enum.IsDefined(o)
            ? o
            : AddressablesFeatureViewBase.OrientationType.None;

    // Names from a file are logged short, never whole.
    private static string Clip(string text) => text.Length > 40 ? text[..40] : text;

    private sealed class Registry
    {
        public Dictionary<string, Func<Dictionary<string, object?>, AddressablesFeatureViewBase?>> Builders { get; } = new(StringComparer.Ordinal);

        public Dictionary<(string, string), Action> Operations { get; } = new();
    }
}
