using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Newtonsoft.Json.Linq;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.World.Buildings;

// Reset mode on the map: a building whose places may be taken back to how they shipped shows a button; its reset also
// unloads the seats and cargo areas its vehicle shares with other places into the vehicle's own place.
public sealed partial class WorldBuilding
{
    public const string RESET_BUTTON_TEMPLATE_PATH = "World/WorldBuildingResetButton";
    public const float RESET_BUTTON_RAISE = 1f;

    private const string ITEM_RECORD = "LevelItemPD";
    private static readonly string[] s_beingRecords = ["LevelCharacterPD", "LevelToddlerPD", "LevelBabyPD"];

    private List<string>? _resettableLevels;

    /// <summary>Whether any of the building's places may be reset from the map.</summary>
    public bool HasResettableLevels => EnsureResettableLevels().Count > 0;

    /// <summary>
    /// The scene names of the building's places that have a location info and are not designed in the level maker
    /// (those are never reset from the map), in the order the building lists them; made once.
    /// </summary>
    public IReadOnlyList<string> EnsureResettableLevels()
    {
        if (_resettableLevels is not null)
        {
            return _resettableLevels;
        }

        var names = new List<string>();
        foreach (var levelType in _moreValidLevelTypes.Prepend(_defaultLevelType))
        {
            var sceneName = GetLevelSceneName(levelType);
            if (!names.Contains(sceneName) && LevelSceneInfo.TryGetInfo(sceneName, out var info) && !info!.flags.HasFlag(LevelSceneFlags.LevelMaker))
            {
                names.Add(sceneName);
            }
        }

        _resettableLevels = names;
        return names;
    }

    /// <summary>The reset button over the middle of the building's picture; none when the game ships no button.</summary>
    public WorldBuildingResetButton? AddResetLevelsButtons()
    {
        if (!Resources.Exists(RESET_BUTTON_TEMPLATE_PATH) || Resources.Load<IObjectTemplate>(RESET_BUTTON_TEMPLATE_PATH) is not { } template)
        {
            return null;
        }

        var made = Objects.Instantiate(template, Transform);
        if (made?.GetComponent<WorldBuildingResetButton>() is not { } button)
        {
            return null;
        }

        made.Transform.Position = ResetButtonPosition();
        made.Transform.Rotation = Quaternion.Identity;
        button.Init(this);
        return button;
    }

    /// <summary>Each resettable place back to how it shipped, the packs they bring taken out of other places, then the vehicle's shared seats and cargo unloaded.</summary>
    public void ResetBuilding()
    {
        var levels = EnsureResettableLevels();
        if (levels.Count == 0)
        {
            return;
        }

        foreach (var sceneName in levels)
        {
            WorldResetManager.ResetScene(sceneName);
        }

        // A place taken back brings its content packs again, so what those packs brought leaves every other place.
        foreach (var pack in WorldResetManager.GetStorePacksDeliveredTo(levels))
        {
            WorldResetManager.ResetStorePack(pack.storePackType, pack.prefabGuid);
        }

        if (TransportationResetData is not null)
        {
            ResetTransportation();
        }
    }

    /// <summary>
    /// Whoever sits on a shared seat and whatever lies in a shared cargo area is written into the vehicle's place, loose
    /// (no parent, at zero, in no area), and leaves the shared store; then that place is reset too. A place without
    /// default data receives nothing and is left as it is.
    /// </summary>
    public void ResetTransportation()
    {
        if (TransportationResetData is not { } data)
        {
            return;
        }

        var target = data.TransportationSceneName;
        if (!LevelUserData.TryGetData(target, out var targetData) || targetData is null)
        {
            WorldResetManager.ResetScene(target);
            return;
        }

        if (!LevelDefaultData.TryGetData(target, out var defaults) || defaults is null)
        {
            return;
        }

        foreach (var seatGuid in data.CrossSitAreasSceneGuids)
        {
            UnloadSeat(LevelCrossAllLevelSitArea.KEY_PREFIX + seatGuid, target, targetData);
        }

        foreach (var cargoGuid in data.CrossDropAreasSceneGuids)
        {
            UnloadCargo(cargoGuid, targetData, defaults);
        }

        LevelUserData.SaveDirtyData();
        WorldResetManager.ResetScene(target);
    }

    private static void UnloadSeat(string key, string target, LevelUserData.UserSceneData targetData)
    {
        if (!GlobalPD.TryLoadData(key, out var text) || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || !LevelAvatarData.TryGetData(id, out var record) || record is null || !LevelUtils.TryGetSpineTypeFromID(id, out _))
        {
            return;
        }

        // The place that held the sitter lets it go; the sitter now belongs to the vehicle's place.
        if (LevelUserData.TryGetData(record.gameSceneId, out var holder) && holder is not null
            && holder.pdScene.TryGetPrefabDataForSceneGuid(record.sceneGuid, out var instance) && holder.pdScene.TryRemovePrefabData(instance))
        {
            record.gameSceneId = target;
            holder.IsDirty = true;
        }

        foreach (var item in record.items)
        {
            var sceneData = new PDPrefab.SceneData { sceneObjects = item.sceneObjectsData.Select(o => o.sceneGuid).ToList() };
            var rootFound = false;
            foreach (var sceneObject in item.sceneObjectsData)
            {
                if (!rootFound)
                {
                    rootFound = TryLoosenRoot(sceneObject.persistentDataList, parentToLoosen: null);
                }

                targetData.pdScene.AddSceneObject(sceneObject.sceneGuid, sceneObject.persistentDataList);
            }

            targetData.pdScene.TryAddPrefabData(item.prefabGuid, sceneData);
        }

        record.Save();
        GlobalPD.DeleteData(key, logErrorIfNotExist: false);
        targetData.IsDirty = true;
    }

    private static void UnloadCargo(string cargoGuid, LevelUserData.UserSceneData targetData, PDScene defaults)
    {
        var key = LevelCrossAllLevelDropArea.KEY_PREFIX + cargoGuid;
        if (!SeparatedPDManager.TryLoadBulkData(key, out var bulk) || bulk is null)
        {
            return;
        }

        foreach (var item in bulk.items.SelectMany(o => o.items))
        {
            var sceneData = new PDPrefab.SceneData { sceneObjects = item.sceneObjectsData.Select(o => o.sceneGuid).ToList() };
            var rootFound = false;
            var added = false;
            foreach (var sceneObject in item.sceneObjectsData)
            {
                if (defaults.ContainsSceneGuid(sceneObject.sceneGuid) || targetData.pdScene.ContainsSceneGuid(sceneObject.sceneGuid))
                {
                    continue;
                }

                if (!rootFound)
                {
                    rootFound = TryLoosenRoot(sceneObject.persistentDataList, parentToLoosen: cargoGuid);
                }

                targetData.pdScene.AddSceneObject(sceneObject.sceneGuid, sceneObject.persistentDataList);
                added = true;
            }

            if (added)
            {
                targetData.pdScene.TryAddPrefabData(item.prefabGuid, sceneData);
            }
        }

        SeparatedPDManager.DeleteKey(key, makeDeleteFileCommand: true);
        targetData.IsDirty = true;
    }

    /// <summary>
    /// Finds the first record text holding a thing's own record and lets it go from its parent: always for a sitter
    /// (<paramref name="parentToLoosen"/> null), only from that cargo area otherwise, so a thing lying on another
    /// thing stays on it. A text that does not parse is logged, left as it was, and the search goes on.
    /// </summary>
    private static bool TryLoosenRoot(List<string> texts, string? parentToLoosen)
    {
        for (var i = 0; i < texts.Count; i++)
        {
            try
            {
                if (!texts[i].TrimStart().StartsWith('{') || JToken.Parse(texts[i]) is not JObject records || !records.ContainsKey(ITEM_RECORD))
                {
                    continue;
                }

                var item = JObject.Parse((string)records[ITEM_RECORD]!);
                if (parentToLoosen is null || (string?)item["parent"] == parentToLoosen)
                {
                    item["parent"] = string.Empty;
                    item["position"] = new JObject { ["x"] = 0f, ["y"] = 0f };
                }

                records[ITEM_RECORD] = item.ToString(Newtonsoft.Json.Formatting.None);
                if (parentToLoosen is null && s_beingRecords.FirstOrDefault(records.ContainsKey) is { } beingKey)
                {
                    var being = JObject.Parse((string)records[beingKey]!);
                    being["currentArea"] = string.Empty;
                    records[beingKey] = being.ToString(Newtonsoft.Json.Formatting.None);
                }

                texts[i] = records.ToString(Newtonsoft.Json.Formatting.None);
                return true;
            }
            catch (Exception e) when (e is Newtonsoft.Json.JsonException or InvalidCastException or ArgumentException)
            {
                Log.Error(texts[i] + " data parsing failed! Exception[" + e + "]");
            }
        }

        return false;
    }

    private Vector3 ResetButtonPosition()
    {
        Bounds? union = null;
        if (_view.IsAlive())
        {
            foreach (var sprite in _view.GetComponentsInChildren<SpriteView>(includeInactive: true))
            {
                var b = sprite.Bounds;
                union = union is { } u ? Bounds.FromMinMax(Vector3.Min(u.Min, b.Min), Vector3.Max(u.Max, b.Max)) : b;
            }
        }

        return union is { } all ? new Vector3(all.Center.X, all.Center.Y, 0f) : Transform.Position + new Vector3(0f, RESET_BUTTON_RAISE, 0f);
    }
}
