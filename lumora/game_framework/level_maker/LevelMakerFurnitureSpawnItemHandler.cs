using Engine;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>
/// Furniture that came out of a shop's box: it remembers the stand's global record, so that giving it back lowers that
/// stand's count, whether or not the stand's place is loaded.
/// </summary>
public class LevelMakerFurnitureSpawnItemHandler : Component, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelMakerFurnitureSpawnItemHandler);

    private string _spawnerGlobalGUID = string.Empty;

    public string SpawnerGlobalGUID
    {
        get => _spawnerGlobalGUID;
        set => _spawnerGlobalGUID = value ?? string.Empty;
    }

    /// <summary>The stand's scene guid: what follows the first "_" of its record key.</summary>
    public static string GetSpawnerSceneGuid(string globalKey)
    {
        var cut = globalKey.IndexOf('_');
        return cut < 0 ? string.Empty : globalKey[(cut + 1)..];
    }

    /// <summary>
    /// Gives the furniture back to its stand: the stand's record goes one down (never below zero), a stand standing in
    /// this scene shows its stock again, and the furniture goes. False for furniture of no stand.
    /// </summary>
    public bool TryReturnToSpawner()
    {
        if (string.IsNullOrEmpty(_spawnerGlobalGUID))
        {
            return false;
        }

        if (LevelFurnitureSpawner.TryGetTakenCount(_spawnerGlobalGUID, out var count) && count > 0)
        {
            GlobalPD.SaveData(_spawnerGlobalGUID, (count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var standGuid = GetSpawnerSceneGuid(_spawnerGlobalGUID);
        foreach (var stand in Objects.FindAll<LevelFurnitureSpawner>())
        {
            if (stand.GetPDSceneObjectGuid() == standGuid)
            {
                stand.OnSpawnRemoved();
            }
        }

        LevelUtils.DestroyLevelItem(GetComponent<LevelItem>(), false);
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
        if (PDUtils.TryGetData<StringPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _spawnerGlobalGUID = record.value ?? string.Empty;
        }
    }
}
