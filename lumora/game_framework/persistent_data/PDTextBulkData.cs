using Engine;
using Engine.Resources;
using KelmCore;

namespace Trov.PersistentData;

/// <summary>A bulk data record that ships with the game as JSON text: a premade set of objects, spawned the way bulk files are.</summary>
public sealed class PDTextBulkData : EngineObject
{
    private readonly TextAsset? _textAsset;
    private SeparatedPDManager.BulkData? _bulkData;

    public PDTextBulkData(string name, TextAsset? textAsset)
    {
        Name = name;
        _textAsset = textAsset;
    }

    /// <summary>The parsed record, kept once it has entries.</summary>
    public bool TryGetBulkData(out SeparatedPDManager.BulkData? data)
    {
        data = null;
        if (_bulkData is { items.Count: > 0 })
        {
            data = _bulkData;
            return true;
        }

        if (_textAsset is null)
        {
            Log.Error($"{Name}: textAsset is null!");
            return false;
        }

        if (!Utils.TryLoadSerializableClassFromString(_textAsset.Text, out data) || data is null)
        {
            return false;
        }

        data.items ??= new List<SeparatedPDManager.ObjectData>();
        _bulkData = data;
        return true;
    }

    public bool TrySpawn(out List<PDPrefab>? spawned, bool allowMultiplayerEvent)
    {
        spawned = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        var result = SeparatedPDManager.TrySpawnObjectsFromBulkDataObject(data, out var list, allowMultiplayerEvent);
        spawned = list;
        return result;
    }

    public bool TryLoadSceneElementsPDFromBulkData(out List<PDSceneObject>? loaded)
    {
        loaded = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        var result = SeparatedPDManager.TryLoadSceneElementsPDFromBulkDataObject(data, out var list);
        loaded = list;
        return result;
    }

    /// <summary>The template guid of every instance entry, in order, empty ones included.</summary>
    public bool TryGetPrefabGuids(out List<string>? prefabGuids)
    {
        prefabGuids = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        prefabGuids = data!.items.SelectMany(objectData => objectData.items ?? []).Select(item => item.prefabGuid ?? string.Empty).ToList();
        return true;
    }

    /// <summary>The main scene guid of every instance entry, in order.</summary>
    public bool TryGetSceneObjectGuids(out List<string>? sceneGuids)
    {
        sceneGuids = null;
        if (!TryGetBulkData(out var data))
        {
            return false;
        }

        sceneGuids = new List<string>();
        foreach (var item in data!.items.SelectMany(objectData => objectData.items ?? []))
        {
            if (item.sceneObjectsData is not { Count: > 0 } sceneObjects)
            {
                Log.Error("item.sceneObjectsData.Count == 0!");
                continue;
            }

            sceneGuids.Add(sceneObjects[0].sceneGuid);
        }

        return true;
    }
}
