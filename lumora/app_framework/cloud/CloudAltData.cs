using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// A small store that writes every value to four places at once (the shared folder, the private folder, the
/// preferences and memory), so that a value lives as long as any of them keeps it. A place that fails is skipped.
/// </summary>
public static class CloudAltData
{
    private const string KEY_PREFIX = "Jolv_";

    private static readonly RunLocal<Dictionary<string, string>> s_memory = new(static () => new(StringComparer.Ordinal));

    /// <summary>The stored key of <paramref name="name"/>: prefixed, and per cloud environment.</summary>
    public static string GetKey(string name) => Utils.GetKeyForEnvironment(KEY_PREFIX + name);

    public static void SetValue(string name, string value)
    {
        var key = GetKey(name);
        FileManager.Instance?.SaveSharedTextFile(key, value);
        FileManager.Instance?.SaveTextFile(key, value);
        Preferences.SetString(key, value);
        s_memory.Value[key] = value;
    }

    /// <summary>The first copy found: shared file, private file, preference; then memory.</summary>
    public static bool TryGetValue(string name, out string value)
    {
        var key = GetKey(name);
        var files = FileManager.Instance;
        if ((files is not null && (files.TryLoadSharedTextFile(key, out value) || files.TryLoadTextFile(key, out value))) ||
            (value = Preferences.GetString(key)).Length > 0)
        {
            s_memory.Value[key] = value;
            return true;
        }

        return s_memory.Value.TryGetValue(key, out value!);
    }

    public static void DeleteKey(string name)
    {
        var key = GetKey(name);
        FileManager.Instance?.DeleteSharedTextFile(key, false);
        FileManager.Instance?.DeleteTextFile(key, false);
        Preferences.DeleteKey(key);
        s_memory.Value.Remove(key);
    }
}
