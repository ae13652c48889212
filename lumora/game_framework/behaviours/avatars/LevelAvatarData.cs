using Engine;
using Engine.Storage;
using Trov.Avatars;
using Trov.Multiplayer;

namespace Trov.Behaviours;

/// <summary>
/// Where an avatar lives: the scene it is in and the carried bundles that still hold a copy of it, kept in the
/// preferences so it can be brought back into a level later. The field names are saved keys.
/// </summary>
public sealed class LevelAvatarData
{
    public const string KEY_PREFIX = "LevelCharacterData_";
    public const string LIST_KEY = "LevelCharacterData_List";

    // Shared play never writes the preferences; its records live here only.
    private static readonly Dictionary<int, LevelAvatarData> s_cache = new();

    public int characterId;
    public string sceneGuid = string.Empty;

    /// <summary>The id of the scene the avatar is in; empty when it is in none.</summary>
    public string gameSceneId = string.Empty;

    /// <summary>"BulkData_" names of the carried bundles that still hold the avatar's objects.</summary>
    public List<string> extraScenesId = new();

    public static bool TryGetData(int id, out LevelAvatarData? data)
    {
        if (s_cache.TryGetValue(id, out data))
        {
            return true;
        }

        if (MPManager.IsMultiplayerGame || !Preferences.HasKey(KEY_PREFIX + id) || !TrovJson.TryDeserialize(Preferences.GetString(KEY_PREFIX + id), out LevelAvatarData? loaded) || loaded is null)
        {
            data = null;
            return false;
        }

        data = loaded;
        s_cache[id] = loaded;
        return true;
    }

    /// <summary>Creates or refreshes the avatar's record and saves it; inside a scene it names the scene of the avatar's object.</summary>
    public static LevelAvatarData SaveData(ILevelAvatar avatar, bool isInsideScene, List<string>? extraScenesId)
    {
        if (!TryGetData(avatar.ID, out var data) || data is null)
        {
            data = new LevelAvatarData { characterId = avatar.ID };
        }

        var item = avatar.GetLevelItem();
        data.sceneGuid = item.MyPDSceneObject?.SceneGuid ?? data.sceneGuid;
        data.gameSceneId = isInsideScene ? GameSceneManager.GetSceneIdOfGameObject(item.SceneObject) : string.Empty;
        if (extraScenesId is not null)
        {
            data.extraScenesId = new List<string>(extraScenesId);
        }

        data.Save();
        return data;
    }

    /// <summary>The avatar belongs in the scene its object is in unless its record names another one.</summary>
    public static bool ShouldAvatarBeInGameObjectScene(ILevelAvatar avatar) =>
        !TryGetData(avatar.ID, out var data) || string.IsNullOrEmpty(data!.gameSceneId)
        || data.gameSceneId == GameSceneManager.GetSceneIdOfGameObject(avatar.GetLevelItem().SceneObject);

    /// <summary>
    /// Puts what the record carries back onto the avatar and answers whether there is a record. The record holds only
    /// the avatar's place so far; its carried items come with the clothing behaviours.
    /// </summary>
    public static bool ApplyDataIfExists(ILevelAvatar avatar) => TryGetData(avatar.ID, out _);

    /// <summary>Forgets the records read so far; the preferences stay.</summary>
    public static void ClearCache() => s_cache.Clear();

    public void Save()
    {
        s_cache[characterId] = this;
        if (MPManager.IsMultiplayerGame || !TrovJson.TrySerialize(this, out var text) || text is null)
        {
            return;
        }

        Preferences.SetString(KEY_PREFIX + characterId, text);
        var ids = Preferences.HasKey(LIST_KEY) && TrovJson.TryDeserialize<List<int>>(Preferences.GetString(LIST_KEY), out var list) && list is not null ? list : new List<int>();
        if (!ids.Contains(characterId))
        {
            ids.Add(characterId);
            if (TrovJson.TrySerialize(ids, out var listText) && listText is not null)
            {
                Preferences.SetString(LIST_KEY, listText);
            }
        }
    }
}
