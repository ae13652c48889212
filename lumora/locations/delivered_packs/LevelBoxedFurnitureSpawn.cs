/*
 * Holds three strings that travel together through the save: the stand's GUID, the prefab GUID and
 * the furniture type code. SetFurnitureType and SetPDPrefabReference fill a new box, and
 * SetPersistentData fills a restored one; a non-empty type code loads the icon on restore.
 * TrySpawnImplement turns the prefab GUID into a furniture object and passes the stand's GUID on
 * to it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A furniture shop's box: it shows the furniture's type icon and, tapped in a place that can be furnished, opens into
/// the furniture, which remembers the stand it came from so that it can be given back.
/// </summary>
public class LevelBoxedFurnitureSpawn : LevelTransformableItemHandler, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelBoxedFurnitureSpawn);
    public const string ICON_PATH_PREFIX = "Level/FurnitureTypeLogo/Icon_";
    public const string ICON_PATH_SUFFIX = "_L47";
    public const string NO_ICON_ERROR = "Failed to find icon";

    public SpriteView? _iconLogoSpriteRenderer;
    public bool _isIconNeedUpdate = true;
    public string _furnitureTypeNumber = string.Empty;

    private string _spawnerGlobalGUID = string.Empty;

    public string PDPrefabGUID { get; set; } = string.Empty;

    /// <summary>The global record of the stand it came from; empty for a box made otherwise.</summary>
    public string SpawnerGlobalGUID
    {
        get => _spawnerGlobalGUID;
        set => _spawnerGlobalGUID = value ?? string.Empty;
    }

    /// <summary>
    /// A type code of "12" gives "Level/FurnitureTypeLogo/Icon_12_L47".
    /// </summary>
    public static string GetIconPath(string typeCode) => ICON_PATH_PREFIX + typeCode + ICON_PATH_SUFFIX;

    public void SetFurnitureType(string? typeCode)
    {
        _furnitureTypeNumber = typeCode ?? string.Empty;
        LoadFurnitureTypeIconSprite();
    }

    public void SetPDPrefabReference(PDPrefabReference? reference)
    {
        // A new reference is built, so later changes to the caller's object do not reach this box.
        // Null clears both the reference and the GUID, after which TrySpawnImplement logs an error
        // and returns false.
        _prefabReference = reference is null ? null : new PDPrefabReference { prefabGuid = reference.prefabGuid };
        PDPrefabGUID = reference?.prefabGuid ?? string.Empty;
    }

    /// <summary>
    /// LevelMakerManager.Instance stands for a place that can be furnished; while it is null the
    /// box takes no tap.
    /// </summary>
    public override bool CanBeClicked() => base.CanBeClicked() && LevelMakerManager.Instance is not null;

    public override bool TrySpawnImplement(out PDPrefab? spawned)
    {
        spawned = null;
        if (string.IsNullOrEmpty(PDPrefabGUID) && _prefabReference is null)
        {
            Log.Error("_prefabReference is null!", this);
            return false;
        }

        // The GUID string wins over the reference, which serves only a box whose PDPrefabGUID was
        // never filled, such as one set up with _prefabReference alone.
        var guid = string.IsNullOrEmpty(PDPrefabGUID) ? _prefabReference!.prefabGuid : PDPrefabGUID;
        if (PDUtils.GetPrefab(guid, logError: false) is not { } template)
        {
            Log.Error("No PDPrefab found!", this);
            return false;
        }

        // Only X and Y of the box's position are passed on.
        spawned = PDUtils.Spawn(template, new Vector2(Transform.Position.X, Transform.Position.Y), null, null, true);
        if (spawned is null)
        {
            return false;
        }

        if (spawned.GetComponent<LevelMakerCeilingItem>() is { } ceiling)
        {
            // A ceiling item must not stay at the height of the box, so it is moved after
            // spawning.
            ceiling.SnapToCeilingPosition();
        }

        if (spawned.GetComponent<LevelMakerFurnitureSpawnItemHandler>() is { } returnable)
        {
            // Without this the furniture would not know its stand and could not be given back to
            // it.
            returnable.SpawnerGlobalGUID = _spawnerGlobalGUID;
        }

        return true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // The order is fixed: SetPersistentData reads stand, prefab and type back by index.
        PDUtils.AddData(data, new StringArrayPD { values = [_spawnerGlobalGUID, PDPrefabGUID, _furnitureTypeNumber] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A record without exactly three values is ignored whole, and the fields keep what they
        // had.
        if (!PDUtils.TryGetData<StringArrayPD>(allData, out var record, false, PD_KEY) || record?.values is not { Length: 3 } values)
        {
            return;
        }

        _spawnerGlobalGUID = values[0] ?? string.Empty;
        PDPrefabGUID = values[1] ?? string.Empty;
        _furnitureTypeNumber = values[2] ?? string.Empty;
        if (!string.IsNullOrEmpty(_furnitureTypeNumber))
        {
            LoadFurnitureTypeIconSprite();
        }

        if (!string.IsNullOrEmpty(PDPrefabGUID))
        {
            // Rebuilt from the saved GUID so that the reference and PDPrefabGUID name the same
            // prefab.
            _prefabReference = new PDPrefabReference { prefabGuid = PDPrefabGUID };
            PDUtils.GetPrefab(PDPrefabGUID, logError: true);
        }
    }

    private void LoadFurnitureTypeIconSprite()
    {
        // Returning here leaves the type code stored but the picture unchanged; an inactive
        // renderer gets no icon later unless the type is set or restored again.
        if (!_isIconNeedUpdate || !_iconLogoSpriteRenderer.IsAlive() || !_iconLogoSpriteRenderer!.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var sprite = Engine.Resources.Resources.Load<Sprite>(GetIconPath(_furnitureTypeNumber));
        if (sprite is null)
        {
            Log.Error(NO_ICON_ERROR, this);
        }

        // A failed load is assigned too, so the box shows no icon instead of keeping that of
        // another type.
        _iconLogoSpriteRenderer.Sprite = sprite;
    }
}
