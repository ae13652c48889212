/*
 * Waits for LevelOrderTable's static OnFlagRaise between creation and destruction, and on the
 * first raise hands _spawn to LevelSecretRewardDrop. The _isSpawned flag is saved and restored, so
 * a raise on a later visit drops nothing once it came back true.
 */
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>The first flag the order table raises drops a crown, once for good.</summary>
public class LevelSpawnOnBurgerFlag : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelSpawnOnBurgerFlag";

    public PDPrefabReference _spawn = new();
    public Transform? _SpawnPoint;

    private bool _isSpawned;

    public bool IsSpawned => _isSpawned;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSpawned }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSpawned = record.value;
        }
    }

    protected override void OnCreate() => LevelOrderTable.OnFlagRaise += InitCrown;

    protected override void OnDestroy() => LevelOrderTable.OnFlagRaise -= InitCrown;

    private void InitCrown()
    {
        if (_isSpawned)
        {
            return;
        }

        // Set before the drop, so a raise arriving while the drop runs is already turned away.
        _isSpawned = true;
        // Without a living spawn point the crown drops from this component's own position; Z is
        // left out either way.
        var at = _SpawnPoint?.SceneObject.IsAlive() == true ? _SpawnPoint!.Position : Transform.Position;
        LevelSecretRewardDrop.SpawnAndDrop(_spawn, new System.Numerics.Vector2(at.X, at.Y));
    }
}
