using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>Avatars in a level: their templates and saved names, spawning them, and fixing up those a carried bundle brings.</summary>
public static partial class LevelUtils
{
    /// <summary>Where the avatars' templates are: this folder followed by the species' name.</summary>
    public const string AVATAR_PREFAB_PATH = "Level/Avatars/Level";

    public const string AVATAR_SCENE_GUID_PREFIX = "Avatar_";

    private const string BULK_DATA_PREFIX = "BulkData_";

    /// <summary>Raised with every avatar spawned into the level, once it is set up.</summary>
    public static event Action<Avatars.ILevelAvatar>? OnAfterAvatarSpawnAction;

    /// <summary>The saved object of an avatar is named after its identifier, wherever it is spawned.</summary>
    public static string CreateSceneGuidForAvatar(int morvane) => AVATAR_SCENE_GUID_PREFIX + morvane.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The template of the species' avatars; null when the game ships none.</summary>
    public static IObjectTemplate? GetAvatarPrefab(Avatars.SpineType spineType) => KelmCore.Utils.LoadFromResources<IObjectTemplate>(AVATAR_PREFAB_PATH + spineType);

    public static bool TryGetSpineTypeFromID(int id, out Avatars.SpineType spineType)
    {
        spineType = Avatars.SpineType.None;
        if (!Avatars.AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var data) || data is null)
        {
            return false;
        }

        spineType = data.SpineType;
        return true;
    }

    /// <summary>An avatar the player made in the maker and has deleted there since.</summary>
    public static bool IsDeletedAvatar(int id, List<int>? makerIds) => Avatars.AvatarSpineDataManager.IsMakerID(id) && makerIds?.Contains(id) != true;

    /// <summary>
    /// Brings the avatar <paramref name="morvane"/> into the level from its template, dressed, its level record naming
    /// this scene (the scene and bundles that held it before let go of it), started as a spawn during play once the
    /// level runs. The other devices hear of it only once it exists here. Null, logged, when it cannot be spawned.
    /// </summary>
    public static Avatars.ILevelAvatar? SpawnAvatar(int morvane, Vector2 position, Transform? parent, PDPrefabReference? prefabOverride, Action<PDPrefab>? onSpawn,
        bool allowMultiplayerEvent, Multiplayer.MPOneCallGeneratorData? multiplayer_oneCallData, bool multiplayer_ignoreIsAvatarInPhoneTest)
    {
        if (!TryGetSpineTypeFromID(morvane, out var spineType))
        {
            Log.Error($"Can't find SpineType for morvane[{morvane}]");
            return null;
        }

        var hasOverride = prefabOverride?.IsValid() == true;
        var template = hasOverride ? prefabOverride!.GetPDPrefab() : GetAvatarPrefab(spineType);
        var useOneCall = multiplayer_oneCallData is not null && Multiplayer.MPManager.IsMultiplayerGame;
        if (useOneCall)
        {
            Multiplayer.MPDataGenerator.OneCallDataGeneratorHandle = new Multiplayer.MPDataGeneratorHandle(multiplayer_oneCallData);
        }

        var instance = PDUtils.Spawn(template, position, parent, null, multiplayerGuid: true);
        if (useOneCall)
        {
            Multiplayer.MPDataGenerator.OneCallDataGeneratorHandle = null;
        }

        if (instance is null)
        {
            return null;
        }

        onSpawn?.Invoke(instance);
        var avatar = FindSpawnedAvatar(instance, hasOverride);
        if (avatar is null)
        {
            return null;
        }

        avatar.Init(morvane);
        avatar.GetPDPrefab()?.EnsureSceneObjectGuids(considerMultiplayer: true);
        var sceneId = GameSceneManager.GetActiveSceneId();
        BringLevelDataHere(avatar, sceneId, clearOldScene: true);
        UpdateChildAvatarsOnSpawn(avatar, sceneId);
        if (LevelManager.IsManagerPostInit())
        {
            CallSpawnDuringGameplay(avatar.GetLevelItem().SceneObject);
        }

        if (allowMultiplayerEvent)
        {
            Multiplayer_TrySpawnAvatar(morvane, position, parent, hasOverride ? prefabOverride : null, multiplayer_oneCallData, multiplayer_ignoreIsAvatarInPhoneTest);
        }

        OnAfterAvatarSpawnAction?.Invoke(avatar);
        return avatar;
    }

    /// <summary>Tells the other devices of a spawn; nothing goes out while no shared game asks for gameplay events.</summary>
    public static void Multiplayer_TrySpawnAvatar(int morvane, Vector2 position, Transform? parent, PDPrefabReference? prefabOverride,
        Multiplayer.MPOneCallGeneratorData? oneCallData, bool ignoreIsAvatarInPhoneTest)
    {
        if (!Multiplayer.MPManager.ShouldSendGameplayEvents() || !Avatars.AvatarSpineDataManager.TryLoadAvatarSpineData(morvane, out var data) ||
            (!ignoreIsAvatarInPhoneTest && data?.Config?.isDisplayInPhone != true))
        {
            return;
        }

        Behaviours.LevelAvatarData.TryGetData(morvane, out var levelData);
        var parentGuid = parent?.SceneObject.GetComponent<PDSceneObject>()?.sceneGuid;
        Multiplayer.MPDataHelper_SpawnAvatar.TrySendEvent(morvane, data!, levelData, position, parentGuid, prefabOverride?.prefabGuid, oneCallData);
    }

    /// <summary>Takes the avatar's objects out of a carried bundle that still holds a copy of them.</summary>
    public static void ClearLevelAvatarDataFromBulkData(string bulkDataName, Avatars.ILevelAvatar avatar)
    {
        var key = bulkDataName.Length > BULK_DATA_PREFIX.Length ? bulkDataName[BULK_DATA_PREFIX.Length..] : string.Empty;
        if (!SeparatedPDManager.TryLoadBulkData(key, out var bulk) || bulk is null)
        {
            Log.Error($"Failed to load Bulk data for: {key}");
            return;
        }

        var guids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sceneObject in avatar.GetPDPrefab()?.SceneObjects ?? [])
        {
            if (sceneObject.IsAlive() && sceneObject!.SceneGuid.Length > 0)
            {
                guids.Add(sceneObject.SceneGuid);
            }
        }

        SeparatedPDManager.DeleteSceneGuidsFromBulkData(bulk, guids);
    }

    /// <summary>
    /// Fixes up avatars that came into the level in a carried bundle: a person deleted in the maker goes with what it
    /// held, any other is replaced by a fresh spawn of its avatar. A fresh spawn is started once: by the spawn itself
    /// when the level runs, else here.
    /// </summary>
    public static void UpdateAvatarsOnSpawnedBulkData(List<PDPrefab> pdPrefabs, Transform? parent)
    {
        Avatars.AvatarSpineDataManager.TryLoadMakerOnlyIDList(out var makerIds);
        foreach (var prefab in pdPrefabs)
        {
            if (!prefab.IsAlive() || prefab.GetComponent<Avatars.ILevelAvatar>() is not { } carried)
            {
                if (prefab.IsAlive())
                {
                    CallSpawnDuringGameplay(prefab.SceneObject);
                }

                continue;
            }

            var item = carried.GetLevelItem();
            var isDeleted = IsDeletedAvatar(carried.ID, makerIds);
            foreach (var child in ChildAvatars(carried, includeInactive: false))
            {
                if (isDeleted ? IsDeletedAvatar(child.ID, makerIds) : IsDeletedAvatar(child.ID, makerIds) || HasOtherAvatarWithId(child, child.ID))
                {
                    child.DestroyAvatar(isDeleted);
                }
            }

            if (isDeleted)
            {
                carried.DestroyAvatar(true);
                continue;
            }

            if (Multiplayer.MPManager.IsMultiplayerGame)
            {
                Behaviours.LevelAvatarData.SaveData(carried, false, null);
                continue;
            }

            var position = item.Position2D;
            var flipped = item.IsFlipped;
            var fresh = SpawnAvatar(carried.ID, position, null, null, null, true, null, false);
            if (fresh is null)
            {
                continue;
            }

            Behaviours.LevelAvatarData.SaveData(fresh, false, null);
            var freshItem = fresh.GetLevelItem();
            freshItem.SetFlipped(flipped);
            freshItem.Transform.SetParent(parent, keepWorldPose: true);
            carried.DestroyAvatar(false);
            Avatars.LevelAvatars.ListIncludeInactive.Remove(carried);
            foreach (var child in ChildAvatars(fresh, includeInactive: false))
            {
                if (child.ID < 0 || IsDeletedAvatar(child.ID, makerIds))
                {
                    child.DestroyAvatar(child.ID >= 0);
                }
                else
                {
                    Behaviours.LevelAvatarData.SaveData(child, false, null);
                }
            }

            if (HasOtherAvatarWithId(fresh, fresh.ID))
            {
                fresh.DestroyAvatar(false);
            }
            else if (!LevelManager.IsManagerPostInit())
            {
                CallSpawnDuringGameplay(freshItem.SceneObject);
            }
        }
    }

    private static Avatars.ILevelAvatar? FindSpawnedAvatar(PDPrefab instance, bool usedOverride)
    {
        Avatars.ILevelAvatar? avatar;
        if (!usedOverride)
        {
            avatar = instance.GetComponent<Avatars.ILevelAvatar>();
        }
        else if (instance.GetComponent<PDPrefabPack>() is { } pack)
        {
            avatar = pack.ChildPrefabs.Select(child => child.GetComponent<Avatars.ILevelAvatar>()).FirstOrDefault(found => found is not null);
        }
        else
        {
            avatar = instance.SceneObject.GetComponentsInChildren<Avatars.ILevelAvatar>(includeInactive: true).FirstOrDefault();
        }

        if (avatar is null)
        {
            Log.Error($"No character found on spawn[{instance.Name}]{(usedOverride ? " (Used PrefabOverride)" : string.Empty)}", instance.SceneObject);
        }

        return avatar;
    }

    // The avatar's record names this scene now: the scene it was saved in lets go of it, and so does every bundle.
    private static void BringLevelDataHere(Avatars.ILevelAvatar avatar, string sceneId, bool clearOldScene)
    {
        if (!Behaviours.LevelAvatarData.TryGetData(avatar.ID, out var data) || data is null)
        {
            Behaviours.LevelAvatarData.SaveData(avatar, true, null);
            return;
        }

        string? oldSceneId = null;
        if (data.gameSceneId != sceneId)
        {
            oldSceneId = data.gameSceneId;
            data.gameSceneId = sceneId;
            data.Save();
        }

        if (clearOldScene)
        {
            Behaviours.LevelAvatarData.ApplyDataIfExists(avatar);
            if (!string.IsNullOrEmpty(oldSceneId))
            {
                LevelUserData.ClearLevelDataFromUserData(oldSceneId, avatar.GetPDPrefab());
            }
        }

        for (var i = data.extraScenesId.Count - 1; i >= 0; i--)
        {
            ClearLevelAvatarDataFromBulkData(data.extraScenesId[i], avatar);
        }

        data.extraScenesId.Clear();
        data.Save();
    }

    // Avatars carried by the spawned one: a copy of one already in the level goes, the last registered first.
    private static void UpdateChildAvatarsOnSpawn(Avatars.ILevelAvatar avatar, string sceneId)
    {
        var children = ChildAvatars(avatar, includeInactive: true);
        if (children.Count == 0)
        {
            return;
        }

        foreach (var child in children)
        {
            var same = Avatars.LevelAvatars.ListIncludeInactive
                .Where(other => other.ID == child.ID && Avatars.LevelAvatarExtensionMethods.IsAlive(other) && !other.GetLevelItem().IsAboutToBeDestroyed())
                .ToList();
            if (same.Count > 1)
            {
                DestroyLevelItem(same[^1].GetLevelItem(), false);
            }
            else if (same.Count == 1)
            {
                BringLevelDataHere(same[0], sceneId, clearOldScene: false);
            }
        }
    }

    private static List<Avatars.ILevelAvatar> ChildAvatars(Avatars.ILevelAvatar avatar, bool includeInactive) =>
        avatar.GetLevelItem().SceneObject.GetComponentsInChildren<Avatars.ILevelAvatar>(includeInactive).Where(child => child != avatar).ToList();

    private static bool HasOtherAvatarWithId(Avatars.ILevelAvatar avatar, int id) =>
        Avatars.LevelAvatars.ListIncludeInactive.Any(other => other != avatar && other.ID == id && Avatars.LevelAvatarExtensionMethods.IsAlive(other));
}
