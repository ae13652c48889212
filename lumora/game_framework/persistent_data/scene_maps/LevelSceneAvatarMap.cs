/*
 * Indexes the characters of the location maps in two ways: a list for each location name, and a
 * single entry for each id. Both lookups read Current, whose tables LoadTables fills from the
 * loaded maps. The tables share the same AvatarData objects, so callers receive those and not
 * copies.
 */
using Engine;

namespace Trov.PersistentData;

/// <summary>The characters each location places by default, and where; also found by the character's identifier.</summary>
public sealed partial class LevelSceneAvatarMap
{
    public const string SCECNE_AVATAR_MAP_PATH = "Level/SceneAvatarMap/";

    private static readonly RunLocal<Tables> s_tables = new(LoadTables);

    public List<AvatarData> avatars = new();

    public static void LoadDataIfNeeded() => _ = Current;

    public static bool TryGetAvatars(string? sceneName, out List<AvatarData>? avatars)
    {
        avatars = null;
        return !string.IsNullOrEmpty(sceneName) && Current.AvatarsForScenes.TryGetValue(sceneName, out avatars);
    }

    public static bool TryGetAvatar(int id, out AvatarData? avatar) => Current.Avatars.TryGetValue(id, out avatar);

    private static Tables Current => s_tables.Value;

    private sealed class Tables
    {
        public Dictionary<string, List<AvatarData>> AvatarsForScenes { get; } = new(StringComparer.Ordinal);

        public Dictionary<int, AvatarData> Avatars { get; } = new();
    }

    private static Tables LoadTables()
    {
        var tables = new Tables();
        foreach (var (sceneName, map) in SceneMapAssets.LoadAll<LevelSceneAvatarMap>(SCECNE_AVATAR_MAP_PATH))
        {
            foreach (var avatar in map.avatars ?? [])
            {
                if (avatar is null)
                {
                    continue;
                }

                // The list is made with the first character, so a location whose map holds none
                // gets no entry and TryGetAvatars returns false.
                if (!tables.AvatarsForScenes.TryGetValue(sceneName, out var list))
                {
                    tables.AvatarsForScenes[sceneName] = list = new List<AvatarData>();
                }

                list.Add(avatar);
                // The last one loaded wins: with id 7 in two locations, both lists keep theirs,
                // but TryGetAvatar(7) gives the later one.
                tables.Avatars[avatar.id] = avatar;
            }
        }

        return tables;
    }
}
