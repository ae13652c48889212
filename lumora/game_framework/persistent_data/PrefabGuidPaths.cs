using System.Numerics;
using Engine;
using KelmCore;

namespace Trov.PersistentData;

/// <summary>
/// The template table that ships with the game: template guid to resource path, flags and size. Saved files keep
/// guids only, so templates may move between folders as long as the table follows. Lookups by guid and by name (the
/// path's last segment) use maps built once per run.
/// </summary>
public sealed partial class PrefabGuidPaths
{
    public const string PREFAB_GUIDS_PATH = "PersistantData/PrefabGuidPaths";

    private static readonly RunLocal<Maps> s_maps = new(BuildMaps);

    public List<PrefabGuidPath> paths = new();

    public static PrefabGuidPaths? Get() => Utils.LoadFromResources<PrefabGuidPaths>(PREFAB_GUIDS_PATH);

    /// <summary>Builds the guid and name maps once; a later row with the same guid or name replaces an earlier one.</summary>
    public static void EnsureData() => _ = GetMaps();

    public static PrefabGuidPath? GetPrefabData(string? prefabGuid, bool logError)
    {
        if (string.IsNullOrEmpty(prefabGuid))
        {
            if (logError)
            {
                Log.Error("prefabGuid is null or empty!");
            }

            return null;
        }

        if (GetMaps().ByGuid.TryGetValue(prefabGuid, out var entry))
        {
            return entry;
        }

        if (logError)
        {
            Log.Error($"No data found for prefabGuid[{prefabGuid}]");
        }

        return null;
    }

    public static string GetPrefabPath(string? prefabGuid, bool logError) => GetPrefabData(prefabGuid, logError)?.path ?? string.Empty;

    public static LevelPDPrefabFlags GetPrefabFlags(string? prefabGuid, bool logError) => GetPrefabData(prefabGuid, logError)?.flags ?? LevelPDPrefabFlags.None;

    /// <summary>The template's size; (1, 1) for a guid the table does not list.</summary>
    public static Vector2 GetPrefabDimensions(string? prefabGuid, bool logError) =>
        GetPrefabData(prefabGuid, logError)?.dimentions?.GetVector2() ?? Vector2.One;

    public static string GetPrefabGuidFromName(string? name, bool logError)
    {
        if (string.IsNullOrEmpty(name))
        {
            if (logError)
            {
                Log.Error("name is null or empty!");
            }

            return string.Empty;
        }

        if (GetMaps().GuidByName.TryGetValue(name, out var guid))
        {
            return guid;
        }

        if (logError)
        {
            Log.Error($"No prefabGuid found for name[{name}]");
        }

        return string.Empty;
    }

    public static string GetPrefabNameFromGuid(string? prefabGuid, bool logError)
    {
        if (string.IsNullOrEmpty(prefabGuid))
        {
            if (logError)
            {
                Log.Error("prefabGuid is null or empty!");
            }

            return string.Empty;
        }

        if (GetPrefabData(prefabGuid, logError: true) is { } entry)
        {
            return NameOf(entry.path);
        }

        if (logError)
        {
            Log.Error($"data is null for prefabGuid[{prefabGuid}]!");
        }

        return string.Empty;
    }

    /// <summary>The guids of every row carrying all the given flags, in table order (no flags: every row).</summary>
    public static List<string> GetAllPrefabGuidsWithFlags(LevelPDPrefabFlags flags) =>
        (Get()?.paths ?? []).Where(entry => (entry.flags & flags) == flags).Select(entry => entry.guid).ToList();

    private static string NameOf(string? path) => Path.GetFileNameWithoutExtension(path ?? string.Empty);

    // Built again when the table itself was replaced (a table registered after the first lookup), so no lookup reads
    // an older table's rows.
    private static Maps GetMaps()
    {
        var maps = s_maps.Value;
        var table = Get();
        if (ReferenceEquals(maps.Source, table))
        {
            return maps;
        }

        maps = BuildMaps(table);
        s_maps.Set(maps);
        return maps;
    }

    private static Maps BuildMaps() => BuildMaps(Get());

    private static Maps BuildMaps(PrefabGuidPaths? table)
    {
        var maps = new Maps { Source = table };
        foreach (var entry in table?.paths ?? [])
        {
            if (entry is null)
            {
                continue;
            }

            maps.ByGuid[entry.guid ?? string.Empty] = entry;
            maps.GuidByName[NameOf(entry.path)] = entry.guid ?? string.Empty;
        }

        return maps;
    }

    private sealed class Maps
    {
        public PrefabGuidPaths? Source { get; init; }

        public Dictionary<string, PrefabGuidPath> ByGuid { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, string> GuidByName { get; } = new(StringComparer.Ordinal);
    }
}
