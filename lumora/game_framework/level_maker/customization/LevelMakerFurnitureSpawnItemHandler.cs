using System.Globalization;
using Engine;
using Trov.PersistentData;

namespace Trov.LevelMaker.Customization;

/// <summary>
/// A piece that came out of a shop's furniture stand: it keeps the stand's global-store key (the count of pieces taken)
/// so that it can go back.
/// </summary>
public sealed class LevelMakerFurnitureSpawnItemHandler : Component, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelMakerFurnitureSpawnItemHandler);
    public const string KEY_PREFIX = "FurnitureSpawner_";

    public string _spawnerGlobalGUID = string.Empty;

    public string SpawnerGlobalGUID
    {
        get => _spawnerGlobalGUID;
        set => _spawnerGlobalGUID = value ?? string.Empty;
    }

    /// <summary>
    /// Puts the piece back on its stand: one fewer taken (never fewer than none), the piece goes, the stand hears of it.
    /// A missing key or count, or a count that is not a number, does nothing.
    /// </summary>
    public void ReturnItem()
    {
        if (string.IsNullOrEmpty(_spawnerGlobalGUID) || !GlobalPD.TryLoadData(_spawnerGlobalGUID, out var text) ||
            !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var taken))
        {
            return;
        }

        if (taken <= 0)
        {
            TrovUtils.LogErrorWithInfo($"A returned piece found no piece taken from its stand! key[{_spawnerGlobalGUID}] count[{taken}]", SceneObject);
        }

        GlobalPD.SaveData(_spawnerGlobalGUID, Math.Max(0, taken - 1).ToString(CultureInfo.InvariantCulture));
        var separator = _spawnerGlobalGUID.IndexOf('_', StringComparison.Ordinal);
        var standGuid = separator < 0 ? string.Empty : _spawnerGlobalGUID[(separator + 1)..];
        if (GetComponent<LevelMakerItem>() is { } item)
        {
            item.DestroyAndReleaseItems();
        }

        if (PDSceneObject.Find(standGuid) is { } stand && stand.GetComponent<ILevelFurnitureSpawnStock>() is { } stock)
        {
            stock.OnSpawnRemoved();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new StringPD { value = _spawnerGlobalGUID }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData(allData, out StringPD? data, key: PD_KEY) && data is not null)
        {
            _spawnerGlobalGUID = data.value ?? string.Empty;
        }
    }

    public bool RefreshAfterLoad => false;
}
