namespace Engine.Storage;

/// <summary>
/// Small key-value settings (int, float, string) kept in "preferences.json" in the data folder. Reading a key stored as
/// another type gives the default. Changes are written by <see cref="Save"/> and when the app pauses or quits.
/// </summary>
public static class Preferences
{
    public static int GetInt(string key, int defaultValue = 0) =>
        PreferenceStore.Current.TryGet<int>(key, out var value) ? value : defaultValue;

    public static void SetInt(string key, int value) => PreferenceStore.Current.Set(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) =>
        PreferenceStore.Current.TryGet<float>(key, out var value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => PreferenceStore.Current.Set(key, value);

    public static string GetString(string key, string defaultValue = "") =>
        PreferenceStore.Current.TryGet<string>(key, out var value) ? value : defaultValue;

    public static void SetString(string key, string value) => PreferenceStore.Current.Set(key, value ?? string.Empty);

    public static bool HasKey(string key) => PreferenceStore.Current.HasKey(key);

    public static void DeleteKey(string key) => PreferenceStore.Current.Delete(key);

    public static void DeleteAll() => PreferenceStore.Current.DeleteAll();

    /// <summary>Writes pending changes atomically; false when the write failed (logged).</summary>
    public static bool Save() => PreferenceStore.Current.Save();
}
