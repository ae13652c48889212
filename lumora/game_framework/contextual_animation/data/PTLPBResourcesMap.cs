using Engine;
using KelmCore;
using KelmCore.FPI;

namespace Trov.PSDToLevel;

/// <summary>From a level-building asset's short name to the path it loads from, read once from the generated index.</summary>
public static class PTLPBResourcesMap
{
    public const string JSON_NAME = "PTLPBResourcesMap";

    // In index order: the first of two same-named assets wins.
    private static readonly RunLocal<List<string>> s_paths = new(static () => new());
    private static readonly RunLocal<HashSet<string>> s_known = new(static () => new(StringComparer.Ordinal));

    /// <summary>The first indexed asset whose file name, without folder or extension, is exactly <paramref name="name"/>.</summary>
    public static bool TryGetResourcesPath(string? name, out string? resourcesPath)
    {
        if (s_paths.Value.Count == 0)
        {
            Load();
        }

        // The paths carry no extension, so the last part is the file name to compare.
        resourcesPath = s_paths.Value.FirstOrDefault(path => path[(path.LastIndexOf('/') + 1)..] == name);
        return !string.IsNullOrEmpty(resourcesPath);
    }

    private static void Load()
    {
        if (!JsonIndexer.TryGetPathsMapFromJsonName(JSON_NAME, out var assetPaths))
        {
            return;
        }

        foreach (var assetPath in assetPaths)
        {
            Utils.TryGetResourcesPathFromAssetPath(assetPath, out var path);
            if (s_known.Value.Add(path))
            {
                s_paths.Value.Add(path);
            }
        }
    }
}
