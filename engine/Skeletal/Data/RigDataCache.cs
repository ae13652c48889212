namespace Engine.Skeletal;

/// <summary>
/// Loads skeleton data and atlases by path once: a path loaded twice gives the same instance, so identity comparisons hold.
/// A skeleton naming an atlas loads it from the skeleton's folder through the same cache. Failed loads are not remembered.
/// </summary>
public sealed class RigDataCache
{
    private readonly Dictionary<string, RigData> _data = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RigAtlas> _atlases = new(StringComparer.Ordinal);

    public int Count => _data.Count + _atlases.Count;

    /// <summary>
    /// The skeleton data at the path; <paramref name="readText"/> returns a file's text or null when it is missing. Null, with
    /// the fault logged, when the file or its atlas is missing or broken.
    /// </summary>
    public RigData? Load(string path, Func<string, string?> readText)
    {
        var key = Normalize(path);
        if (_data.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var json = Read(key, readText, "RigDataCache.Load");
        if (json is null)
        {
            return null;
        }

        var folder = Path.GetDirectoryName(key)?.Replace('\\', '/');
        var data = RigData.Load(json, key, null,
            atlasFile => LoadAtlas(string.IsNullOrEmpty(folder) ? atlasFile : $"{folder}/{atlasFile}", readText));
        if (data is not null)
        {
            _data[key] = data;
        }

        return data;
    }

    public RigAtlas? LoadAtlas(string path, Func<string, string?> readText)
    {
        var key = Normalize(path);
        if (_atlases.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var json = Read(key, readText, "RigDataCache.LoadAtlas");
        var atlas = json is null ? null : RigAtlas.Load(json, key);
        if (atlas is not null)
        {
            _atlases[key] = atlas;
        }

        return atlas;
    }

    public bool Remove(string path)
    {
        var key = Normalize(path);
        return _data.Remove(key) | _atlases.Remove(key);
    }

    public void Clear()
    {
        _data.Clear();
        _atlases.Clear();
    }

    private static string Normalize(string path) => path.Replace('\\', '/');

    private static string? Read(string path, Func<string, string?> readText, string caller)
    {
        string? text;
        try
        {
            text = readText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{caller}: {path} could not be read: {ex.Message}");
            return null;
        }

        if (text is null)
        {
            Log.Error($"{caller}: {path} not found");
        }

        return text;
    }
}
