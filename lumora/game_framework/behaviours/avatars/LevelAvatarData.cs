using Engine;
using Engine.Storage;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.Behaviours;

/// <summary>
/// Where an avatar lives: the scene it is in and the carried bundles that still hold a copy of it, kept in the
/// preferences so it can be brought back into a level later. The field names are saved keys. During shared play the
/// records live in memory only: no preference is read, written or deleted.
/// </summary>
public sealed class LevelAvatarData
{
    public const string KEY_PREFIX = "LevelCharacterData_";
    public const string LIST_KEY = "LevelCharacterData_List";

    // Shared play never writes the preferences; its records live here only, for the run.
    private static readonly RunLocal<Dictionary<int, LevelAvatarData>> s_cache = new(static () => new());

    public int characterId;
    public string sceneGuid = string.Empty;

    /// <summary>The id of the scene the avatar is in; empty when it is in none.</summary>
    public string gameSceneId = string.Empty;

    /// <summary>"BulkData_" names of the carried bundles that still hold the avatar's objects.</summary>
    public List<string> extraScenesId = new();

    /// <summary>What the avatar carries, each thing as its template and its saved objects' records.</summary>
    public List<ItemData> items = new();

    private static Dictionary<int, LevelAvatarData> Cache => s_cache.Value;

    public static string GetKeyForAvatar(int id) => KEY_PREFIX + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool TryGetData(int id, out LevelAvatarData? data)
    {
        if (Cache.TryGetValue(id, out data))
        {
            return true;
        }

        if (MPManager.IsMultiplayerGame || !Preferences.HasKey(GetKeyForAvatar(id)) || !TrovJson.TryDeserialize(Preferences.GetString(GetKeyForAvatar(id)), out LevelAvatarData? loaded) || loaded is null)
        {
            data = null;
            return false;
        }

        data = loaded;
        Cache[id] = loaded;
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
        if (item.MyPDSceneObject is { } identity)
        {
            identity.EnsureSceneGuid(considerMultiplayer: true);
            data.sceneGuid = identity.SceneGuid;
        }
        else
        {
            TrovUtils.LogErrorWithInfo("pdSceneObject is null!", item);
        }

        data.gameSceneId = isInsideScene ? GameSceneManager.GetSceneIdOfGameObject(item.SceneObject) : string.Empty;
        if (extraScenesId is not null)
        {
            data.extraScenesId = new List<string>(extraScenesId);
        }

        data.items = CaptureCarriedItems(item);
        data.Save();
        return data;
    }

    // Every saved template instance on the avatar and below it, depth first (its own first), with its objects' records.
    private static List<ItemData> CaptureCarriedItems(LevelItem avatarItem)
    {
        var instances = avatarItem.SceneObject.GetComponentsInChildren<PDPrefab>(includeInactive: true);
        foreach (var instance in instances)
        {
            instance.EnsureSceneObjectGuids(considerMultiplayer: true);
        }

        var items = new List<ItemData>(instances.Count);
        foreach (var instance in instances)
        {
            var entry = new ItemData { prefabGuid = instance.PrefabGuid };
            foreach (var sceneObject in instance.SceneObjects)
            {
                if (!sceneObject.IsAlive())
                {
                    // Its place is kept, so that the objects after it get their own records back.
                    TrovUtils.LogErrorWithInfo("sceneObject is null! " + instance.SceneObject.GetHierarchyPath(), instance);
                    entry.sceneObjectsData.Add(new SceneObjectData());
                    continue;
                }

                entry.sceneObjectsData.Add(new SceneObjectData { sceneGuid = sceneObject!.SceneGuid, persistentDataList = ComponentRecords.Capture(sceneObject) });
            }

            items.Add(entry);
        }

        return items;
    }

    /// <summary>The avatar belongs in the scene its object is in unless its record names another one.</summary>
    public static bool ShouldAvatarBeInGameObjectScene(ILevelAvatar avatar) =>
        !TryGetData(avatar.ID, out var data) || string.IsNullOrEmpty(data!.gameSceneId)
        || data.gameSceneId == GameSceneManager.GetSceneIdOfGameObject(avatar.GetLevelItem().SceneObject);

    /// <summary>The avatar's record says it is in no scene: it was sent away and waits to be called.</summary>
    public static bool IsInNoScene(int id) => TryGetData(id, out var data) && string.IsNullOrEmpty(data!.gameSceneId);

    /// <summary>Puts what the record carries back onto the avatar and answers whether there is a record.</summary>
    public static bool ApplyDataIfExists(ILevelAvatar avatar)
    {
        if (!TryGetData(avatar.ID, out var data) || data is null)
        {
            return false;
        }

        data.ApplyDataInternal(avatar);
        return true;
    }

    /// <summary>
    /// The avatar takes the record's scene guid; each thing it carried is spawned from its template and given its saved
    /// guids, then its records, so it comes back where it was on the avatar: a
    /// thing held in a hand goes back into that hand. The avatar's own main object keeps its state.
    /// </summary>
    private void ApplyDataInternal(ILevelAvatar avatar)
    {
        var avatarItem = avatar.GetLevelItem();
        if (string.IsNullOrEmpty(sceneGuid))
        {
            Log.Error("sceneGuid is null or empty!", avatarItem);
            return;
        }

        var sceneObjects = new Dictionary<string, PDSceneObject>(StringComparer.Ordinal);
        if (avatarItem.MyPDSceneObject is { } own)
        {
            own.SetSceneGuid(sceneGuid);
            sceneObjects[sceneGuid] = own;
        }

        foreach (var entry in items)
        {
            RestoreIdentities(entry, avatar, sceneObjects);
        }

        foreach (var entry in items)
        {
            foreach (var saved in entry.sceneObjectsData)
            {
                if (saved.sceneGuid != sceneGuid && sceneObjects.TryGetValue(saved.sceneGuid, out var sceneObject) && sceneObject.IsAlive())
                {
                    ComponentRecords.Apply(sceneObject, saved.persistentDataList);
                    PutBackInHandIfHeld(avatar, sceneObject, saved);
                }
            }
        }

        if (MPManager.IsMultiplayerGame)
        {
            foreach (var instance in avatarItem.SceneObject.GetComponentsInChildren<PDPrefab>(includeInactive: true))
            {
                if (instance.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } identity)
                {
                    MPUtils.PrepareTransformForMultiplayer(instance.SceneObject, identity.SceneGuid);
                }
            }
        }
    }

    // The avatar's own instance is already there; any other carried thing is spawned anew. Each saved object takes its guid.
    private void RestoreIdentities(ItemData entry, ILevelAvatar avatar, Dictionary<string, PDSceneObject> sceneObjects)
    {
        var avatarItem = avatar.GetLevelItem();
        if (entry.sceneObjectsData.Count == 0)
        {
            Log.Error("No sceneObjectsData items found! " + avatarItem.SceneObject.GetHierarchyPath(), avatarItem);
            return;
        }

        var instance = entry.sceneObjectsData[0].sceneGuid == sceneGuid ? avatar.GetPDPrefab()
            : PDUtils.Spawn(entry.prefabGuid, System.Numerics.Vector2.Zero, null, null, multiplayerGuid: false);
        if (instance is null)
        {
            Log.Error($"instance is null for prefabGuid[{entry.prefabGuid}]");
            return;
        }

        for (var i = 0; i < entry.sceneObjectsData.Count; i++)
        {
            if (i >= instance.SceneObjects.Length)
            {
                Log.Error("instance.SceneObjects.Length <= i!", instance.SceneObject);
                return;
            }

            var saved = entry.sceneObjectsData[i].sceneGuid;
            if (instance.SceneObjects[i] is { } sceneObject && sceneObject.IsAlive() && !string.IsNullOrEmpty(saved))
            {
                sceneObject.SetSceneGuid(saved);
                sceneObjects[saved] = sceneObject;
            }
        }
    }

    // A thing the avatar held in a hand when it was saved is back in that hand, quietly, with its animations.
    private void PutBackInHandIfHeld(ILevelAvatar avatar, PDSceneObject sceneObject, SceneObjectData saved)
    {
        if (avatar is not ILevelHasHands hands || sceneObject.GetComponent<LevelItem>() is not { } item)
        {
            return;
        }

        foreach (var text in saved.persistentDataList)
        {
            if (RecordsJson.TryRead(text, $"sceneGuid[{saved.sceneGuid}]", out var records, out _) && PDUtils.TryGetData<LevelItemPD>(records, out var record, false)
                && record is not null && record.parent == sceneGuid)
            {
                var hand = record.itemOnAvatarType != ItemOnAvatarType.None ? record.itemOnAvatarType : record.itemOnCharacterType;
                if (hand is ItemOnAvatarType.LeftHand or ItemOnAvatarType.RightHand)
                {
                    hands.PutBackInHand(item, hand == ItemOnAvatarType.LeftHand ? AvatarHandType.LeftHand : AvatarHandType.RightHand);
                }

                return;
            }
        }
    }

    /// <summary>The first listed record whose avatar has this scene guid.</summary>
    public static bool TryGetDataBySceneGuid(string? sceneGuid, out LevelAvatarData? data)
    {
        foreach (var record in AllData())
        {
            if (record.sceneGuid == sceneGuid)
            {
                data = record;
                return true;
            }
        }

        data = null;
        return false;
    }

    /// <summary>Deletes the avatar's record and takes it off the list; false when there is no list.</summary>
    public static bool DeleteData(int id)
    {
        if (!TryReadListOfIds(out var ids))
        {
            return false;
        }

        Cache.Remove(id);
        if (!MPManager.IsMultiplayerGame)
        {
            Preferences.DeleteKey(KEY_PREFIX + id);
            ids.Remove(id);
            WriteList(ids);
        }

        return true;
    }

    /// <summary>Deletes every record and the list; false when there was no list.</summary>
    public static bool DeleteAllData()
    {
        var existed = TryReadListOfIds(out var ids);
        if (!MPManager.IsMultiplayerGame)
        {
            foreach (var id in ids)
            {
                Preferences.DeleteKey(KEY_PREFIX + id);
            }

            Preferences.DeleteKey(LIST_KEY);
        }

        Cache.Clear();
        return existed;
    }

    /// <summary>An avatar whose own scene guid is named loses its record; any other loses the carried things so named.</summary>
    public static void DeleteSceneGuidsFromAllAvatars(ISet<string> sceneGuids)
    {
        var deleted = new List<int>();
        foreach (var record in AllData())
        {
            if (sceneGuids.Contains(record.sceneGuid))
            {
                deleted.Add(record.characterId);
            }
            else if (record.items.RemoveAll(item => item.sceneObjectsData.Count > 0 && sceneGuids.Contains(item.sceneObjectsData[0].sceneGuid)) > 0)
            {
                record.Save();
            }
        }

        foreach (var id in deleted)
        {
            DeleteData(id);
        }
    }

    /// <summary>Every avatar puts down the carried things of these templates.</summary>
    public static void DeletePrefabGuidsFromAllAvatars(ISet<string> prefabGuids)
    {
        foreach (var record in AllData())
        {
            if (record.items.RemoveAll(item => prefabGuids.Contains(item.prefabGuid)) > 0)
            {
                record.Save();
            }
        }
    }

    /// <summary>Every listed record that can be read, in list order (in shared play, the session's records).</summary>
    public static List<LevelAvatarData> GetAllData() => AllData();

    /// <summary>Runs <paramref name="action"/> on every listed record that can be read, in list order.</summary>
    public static void RunOnAllData(Action<LevelAvatarData> action)
    {
        foreach (var record in AllData())
        {
            action(record);
        }
    }

    /// <summary>How many carried things of the template all avatars hold, skipping the avatars named; two on one avatar count twice.</summary>
    public static int GetPrefabCountInAllAvatars(string? prefabGuid, ISet<int>? idsToSkip) =>
        AllData().Where(r => idsToSkip?.Contains(r.characterId) != true).Sum(r => r.items.Count(i => i.prefabGuid == prefabGuid));

    public static bool IsPrefabGuidExistInAnyAvatar(string? prefabGuid) => GetPrefabCountInAllAvatars(prefabGuid, null) > 0;

    /// <summary>How many avatars of the species wear a skin of exactly that name, by their avatar records.</summary>
    public static int GetClothingCountInAllAvatars(string? skinName, SpineType spineType) =>
        AllData().Count(r => AvatarSpineDataManager.TryLoadAvatarSpineData(r.characterId, out var spine) && spine is not null
            && spine.SpineType == spineType && spine.SkinsData.Any(skin => skin.SkinName == skinName));

    /// <summary>A copy of the identifier list; false (and null) when there is none.</summary>
    public static bool TryGetListOfIds(out List<int>? ids)
    {
        var exists = TryReadListOfIds(out List<int> list);
        ids = exists ? new List<int>(list) : null;
        return exists;
    }

    /// <summary>Replaces the identifier list (a cloud restore); outside shared play it is written. None is logged and changes nothing.</summary>
    public static void SetIDsList(List<int>? idsList)
    {
        if (idsList is null)
        {
            Log.Error("idsList is null!");
            return;
        }

        if (!MPManager.IsMultiplayerGame)
        {
            WriteList(new List<int>(idsList));
        }
    }

    /// <summary>Logs the stored text of every listed record between "Log Start" and "Log End"; false with "No Data" when there is no list.</summary>
    public static bool LogData()
    {
        if (!TryReadListOfIds(out List<int> ids))
        {
            Log.Info("No Data");
            return false;
        }

        Log.Info("Log Start");
        if (!MPManager.IsMultiplayerGame)
        {
            foreach (var id in ids)
            {
                Log.Info(Preferences.GetString(GetKeyForAvatar(id), string.Empty));
            }
        }

        Log.Info("Log End");
        return true;
    }

    /// <summary>Forgets the records read so far; the preferences stay.</summary>
    public static void ClearCache() => s_cache.ValueIfMade?.Clear();

    /// <summary>Keeps a record handed in during shared play; nothing is written.</summary>
    public static void Multiplayer_SetData(LevelAvatarData? data)
    {
        if (data is null)
        {
            Log.Error("LevelAvatarData.Multiplayer_SetData: data is null!");
            return;
        }

        Cache[data.characterId] = data;
    }

    public static IReadOnlyCollection<LevelAvatarData> Multiplayer_GetCache() => Cache.Values;

    /// <summary>Reads every listed record into memory, so that a session (which reads no preference) still knows them.</summary>
    public static void LoadAllIntoCache()
    {
        if (MPManager.IsMultiplayerGame || !TryReadListOfIds(out var ids))
        {
            return;
        }

        foreach (var id in ids)
        {
            TryGetData(id, out _);
        }
    }

    /// <summary>The records of <paramref name="ids"/> move into the player's identifier space; the rest keep theirs. Nothing is written.</summary>
    public static void Multiplayer_AddPlayerUIDToIDs(int playerUID, ICollection<int> ids)
    {
        var records = Cache.Values.ToList();
        Cache.Clear();
        foreach (var record in records)
        {
            if (ids.Contains(record.characterId))
            {
                record.characterId = MPUtils.GetAvatarIdForPlayerUID(record.characterId, playerUID);
            }

            Cache[record.characterId] = record;
        }
    }

    /// <summary>A player who left takes its avatars' records with it.</summary>
    public static void Multiplayer_RemovePlayer(int playerUID)
    {
        foreach (var id in Cache.Keys.Where(id => MPUtils.GetPlayerUIDForAvatarId(id) == playerUID).ToList())
        {
            Cache.Remove(id);
        }
    }

    public void Save()
    {
        Cache[characterId] = this;
        if (MPManager.IsMultiplayerGame || !TrovJson.TrySerialize(this, out var text) || text is null)
        {
            return;
        }

        Preferences.SetString(KEY_PREFIX + characterId, text);
        var ids = TryReadListOfIds(out var list) ? list : new List<int>();
        if (!ids.Contains(characterId))
        {
            ids.Add(characterId);
            WriteList(ids);
        }
    }

    private static bool TryReadListOfIds(out List<int> ids)
    {
        if (!MPManager.IsMultiplayerGame && Preferences.HasKey(LIST_KEY) && TrovJson.TryDeserialize<List<int>>(Preferences.GetString(LIST_KEY), out var list) && list is not null)
        {
            ids = list;
            return true;
        }

        // Shared play keeps its records in the cache only.
        ids = Cache.Keys.ToList();
        return MPManager.IsMultiplayerGame && ids.Count > 0;
    }

    private static void WriteList(List<int> ids)
    {
        if (TrovJson.TrySerialize(ids, out var listText) && listText is not null)
        {
            Preferences.SetString(LIST_KEY, listText);
        }
    }

    private static List<LevelAvatarData> AllData()
    {
        var records = new List<LevelAvatarData>();
        if (TryReadListOfIds(out var ids))
        {
            foreach (var id in ids)
            {
                if (TryGetData(id, out var record) && record is not null)
                {
                    records.Add(record);
                }
            }
        }

        return records;
    }

    /// <summary>One carried thing: its template and the records of its saved objects, main one first.</summary>
    public sealed class ItemData
    {
        public string prefabGuid = string.Empty;
        public List<SceneObjectData> sceneObjectsData = new();
    }

    public sealed class SceneObjectData
    {
        public string sceneGuid = string.Empty;
        public List<string> persistentDataList = new();
    }
}
