using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A capsule toy machine: each coin in its slot turns the handle once and a capsule rolls out onto the tray.</summary>
public class LevelGachaponMachine : LevelEntity
{
    public const string SWITCH_SOUND = "Toy_Machine_Switch";
    public const float TURN_SECONDS = 0.5f;
    public const int MAX_CAPSULES = 3;

    public SceneObject? _handle;
    public Level1DDropArea? _capsuleDropArea;
    public LevelSpawner? _spawner;
    public PDPrefabReference? _prefab;
    public Transform? _spawnPoint;
    public GameSoundPlayer? _soundPlayer;

    public void OnCoinInSlot()
    {
        _soundPlayer?.Play(SWITCH_SOUND);
        var owner = _handle ?? SceneObject;

        // Each coin turns on its own, so coins in quick succession give one capsule each.
        Tweens.Value(owner, 0f, 1f, v =>
        {
            if (_handle.IsAlive())
            {
                _handle!.Transform.LocalEulerAngles = new Vector3(0f, 0f, 360f * Math.Clamp(v, 0f, 1f));
            }
        }, TURN_SECONDS).WithEase(Ease.OutCubic).OnDone(SpawnCapsule);
    }

    private void SpawnCapsule()
    {
        if (!LevelSpawn.TryGetSpawn(_prefab, out var template) || !_spawner.IsAlive())
        {
            Log.Error("The capsule machine has no capsule template or spawner", this);
            return;
        }

        var at = (_spawnPoint ?? Transform).Position;
        if (_spawner!.TryInstantiate(template, new Vector2(at.X, at.Y), null, MAX_CAPSULES, useFifo: true, out var spawn)
            && spawn!.GetComponent<LevelGachaponMachineCapsule>() is { } capsule)
        {
            capsule.Init();
            if (_capsuleDropArea.IsAlive())
            {
                capsule.DropOnDropArea(_capsuleDropArea!, false, null);
            }
        }
    }
}
