using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>Spawns one saved thing the first time its level is played, and never again; never in shared play.</summary>
public class LevelSpawnPrefabOneTime : Component, IHasPersistentData
{
    public const string NO_DATA_ERROR = "No Data Found!";

    public PDPrefabReference? _prefabReference;

    private BoolPD? _didSpawnPDData;

    public bool DidSpawn => _didSpawnPDData?.value == true;

    public virtual bool CanSpawn() => true;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, _didSpawnPDData ??= new BoolPD());
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record) && record is not null)
        {
            _didSpawnPDData = record;
        }
    }

    protected override void OnCreate() => LevelManager.OnPrePostInitAction += OnPrePostInit;

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnPrePostInit;

    private void OnPrePostInit()
    {
        if (MPManager.IsMultiplayerGame)
        {
            return;
        }

        // A level played for the first time has no record yet: that is when the thing is to come.
        _didSpawnPDData ??= new BoolPD();

        if (_didSpawnPDData.value || !CanSpawn() || _prefabReference is null)
        {
            return;
        }

        var spawned = _prefabReference.Spawn(new Vector2(Transform.Position.X, Transform.Position.Y), null);
        if (spawned.IsAlive())
        {
            LevelUtils.CallSpawnDuringGameplay(spawned!.SceneObject);
        }

        _didSpawnPDData.value = true;
    }
}
