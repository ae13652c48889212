using Engine;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Content.Places;

/// <summary>
/// Brings a content pack's box into the place once in the place's life: at the first visit the pack's template (from
/// the pack map) is spawned at the pack's spawn location, and the place remembers it was delivered. A box that is never
/// saved itself (a box of boxes) counts as delivered once it has gone, so a game ended before that brings it again.
/// </summary>
public sealed class PlacePackDelivery : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "PlacePackDeliveryPD";

    public StorePackType _storePackType;

    private bool _delivered;
    private SceneObject? _box;

    /// <summary>Whether the place remembers the pack as delivered when it is saved now.</summary>
    public bool Delivered => _delivered && !(_box.IsAlive() && _box!.Tag != TrovConstants.Tags.DESTROYED && _box.GetComponent<PDPrefab>() is null);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = Delivered }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData(allData, out BoolPD? record, logError: false, PD_KEY) && record is not null)
        {
            _delivered = record.value;
        }
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += Deliver;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= Deliver;

    private void Deliver()
    {
        LevelManager.OnPostInitAction -= Deliver;
        if (_delivered)
        {
            return;
        }

        if (!LevelStorePackSpawnLocation.Current.TryGetValue(_storePackType, out var location) || !location.IsAlive())
        {
            Log.Error($"PlacePackDelivery: no spawn location for [{_storePackType}]", this);
            return;
        }

        if (!LevelStorePackMap.TryGetPrefabGuidForStorePackType(_storePackType, out var entry) || entry is null)
        {
            Log.Error($"PlacePackDelivery: [{_storePackType}] is not in the pack map", this);
            return;
        }

        if (PDUtils.Spawn(entry.prefabGuid, location.GetSpawnPosition(), null, SceneObject.Scene, multiplayerGuid: true) is not { } box)
        {
            return;
        }

        _delivered = true;
        _box = box.SceneObject;
        LevelUtils.CallSpawnDuringGameplay(box.SceneObject);
    }
}
