using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Routines;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A shower tap: while its water runs with the cabin's door open (or with no door) it spills puddles onto its floor
/// region, the first after half a second and then one every three seconds, never more than three at once.
/// </summary>
public class LevelShower : LevelDrinkDispenser
{
    public const int MAX_PUDDLES = 3;
    public const float FIRST_PUDDLE_SECONDS = 0.5f;
    public const float PUDDLE_SECONDS = 3f;
    private const string SPAWN_PUDDLES_ROUTINE = nameof(SpawnPuddles);

    // The direction of (2, 3): the second edge of the slanted floor region.
    private static readonly Vector2 s_slant = new(0.5547002f, 0.8320503f);

    public LevelDoor? _door;
    public LevelSpawner? _spawner;

    /// <summary>The floor region: its world centre and size; none means no puddles.</summary>
    public SceneObject? _puddlesArea;
    public Vector2 _puddlesAreaSize;
    public PDPrefabReference? _puddlePrefab;

    public override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        if (e.Dragging || !_puddlesArea.IsAlive())
        {
            return;
        }

        if (!_isOpen)
        {
            StopRoutine(SPAWN_PUDDLES_ROUTINE);
        }
        else if (!_door.IsAlive() || _door!.IsOpen)
        {
            StartSpilling();
        }
    }

    public void OnDoorChangeState(bool isOpen)
    {
        if (!_isOpen || !_puddlesArea.IsAlive())
        {
            return;
        }

        if (isOpen)
        {
            StartSpilling();
        }
        else
        {
            StopRoutine(SPAWN_PUDDLES_ROUTINE);
        }
    }

    /// <summary>A point in the slanted region: along x by u, up the slant by v.</summary>
    public Vector2 GetPuddleSpawnPoint()
    {
        var w = _puddlesAreaSize.X;
        var h = _puddlesAreaSize.Y;
        var p = _puddlesArea!.Transform.Position;
        var u = TrovUtils.GetRandomNumberInRange(0f, w);
        var v = TrovUtils.GetRandomNumberInRange(0f, h);
        return new Vector2(p.X - w / 2f + u + s_slant.X * v, p.Y - h / 2f + s_slant.Y * v);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction += OnDoorChangeState;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_door.IsAlive())
        {
            _door!.OnDoorChangeStateAction -= OnDoorChangeState;
        }
    }

    private void StartSpilling()
    {
        StopRoutine(SPAWN_PUDDLES_ROUTINE);
        StartRoutine(SpawnPuddles(), SPAWN_PUDDLES_ROUTINE);
    }

    private IEnumerator SpawnPuddles()
    {
        yield return new WaitSeconds(FIRST_PUDDLE_SECONDS);
        while (true)
        {
            if (_spawner.IsAlive() && LevelSpawn.TryGetSpawn(_puddlePrefab, out var puddle))
            {
                _spawner!.TryInstantiate(puddle, GetPuddleSpawnPoint(), null, MAX_PUDDLES, useFifo: false, out _);
            }

            yield return new WaitSeconds(PUDDLE_SECONDS);
        }
    }
}
