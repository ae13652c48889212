using System.Globalization;
using Engine;
using Trov.Level;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// Furniture that came out of a shop's stand: it remembers the stand's global record (the count of pieces taken), so
/// that giving it back lowers that count, whether or not the stand's place is loaded.
/// </summary>
public class LevelMakerFurnitureSpawnItemHandler : Component, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelMakerFurnitureSpawnItemHandler);
    public const string KEY_PREFIX = "FurnitureSpawner_";

    private string _spawnerGlobalGUID = string.Empty;

    public string SpawnerGlobalGUID
    {
        get => _spawnerGlobalGUID;
        set => _spawnerGlobalGUID = value ?? string.Empty;
    }

    public bool RefreshAfterLoad => false;

    /// <summary>The stand's scene guid: what follows the first "_" of its record key.</summary>
    public static string GetSpawnerSceneGuid(string globalKey)
    {
        var cut = globalKey.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? string.Empty : globalKey[(cut + 1)..];
    }

    /// <summary>Puts the piece back on its stand; see <see cref="TryReturnToSpawner"/>.</summary>
    public void ReturnItem() => TryReturnToSpawner();

    /// <summary>
    /// Gives the piece back: one fewer taken (never fewer than none), the piece goes, a stand standing in this scene
    /// shows its stock again. False, changing nothing, without a stand record or with a count that is no number.
    /// </summary>
    public bool TryReturnToSpawner()
    {
        if (string.IsNullOrEmpty(_spawnerGlobalGUID) || !GlobalPD.TryLoadData(_spawnerGlobalGUID, out var text)
            || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var taken))
        {
            return false;
        }

        if (taken <= 0)
        {
            TrovUtils.LogErrorWithInfo($"A returned piece found no piece taken from its stand! key[{_spawnerGlobalGUID}] count[{taken}]", SceneObject);
        }

        GlobalPD.SaveData(_spawnerGlobalGUID, Math.Max(0, taken - 1).ToString(CultureInfo.InvariantCulture));
        var standGuid = GetSpawnerSceneGuid(_spawnerGlobalGUID);
        if (GetComponent<LevelMakerItem>() is { } item)
        {
            item.DestroyAndReleaseItems();
        }
        else
        {
            LevelUtils.DestroyLevelItem(GetComponent<LevelItem>(), false);
        }

        if (PDSceneObject.Find(standGuid) is { } stand && stand.GetComponent<ILevelFurnitureSpawnStock>() is { } stock)
        {
            stock.OnSpawnRemoved();
        }

        return true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringPD { value = _spawnerGlobalGUID }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData(allData, out StringPD? record, logError: false, PD_KEY) && record is not null)
        {
            _spawnerGlobalGUID = record.value ?? string.Empty;
        }
    }
}
