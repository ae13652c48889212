using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A thing that hands out copies of a template when tapped (a box of cookies): up to a number of copies, the oldest
/// taken away first when first-in-first-out is on; a copy drops where it appears, or jumps out beside it. Its spawner
/// counts the copies and saves the count; the copies an older save holds, made before they were counted, stay as they
/// are and count for nothing.
/// </summary>
public class LevelSimpleSpawnerItem : LevelItem
{
    public const float JUMP_SECONDS = 0.3f;
    public const float JUMP_SPREAD = 1f;

    [Saved]
    private Transform? _spawnPoint;
    [Saved]
    private IObjectTemplate? _prefab;
    [Saved]
    private int _maxInstances = 1;
    [Saved]
    private bool _useFifo;
    [Saved]
    private bool _isJump;
    private LevelSpawner? _spawner;

    /// <summary>
    /// Scene data: the template, where copies appear, how many may exist, how they come out, and the spawner that counts
    /// them when not the item's own.
    /// </summary>
    public void SetUpSpawner(IObjectTemplate? prefab, Transform? spawnPoint, int maxInstances, bool useFifo, bool isJump, LevelSpawner? spawner = null)
    {
        _spawner = spawner ?? _spawner;
        _prefab = prefab;
        _spawnPoint = spawnPoint;
        _maxInstances = maxInstances;
        _useFifo = useFifo;
        _isJump = isJump;
    }

    public virtual IObjectTemplate? GetPrefab() => _prefab;

    /// <summary>The spawner that makes and counts the copies: the one set in the scene, else the item's own.</summary>
    public LevelSpawner? Spawner => _spawner;

    public virtual void OnSpawn(LevelItem levelItem)
    {
        if (!_isJump)
        {
            levelItem.PerformBasicDrop(false, true);
            return;
        }

        if (CurrentDropArea is { } area)
        {
            levelItem.Transform.SetParent(area.Transform, keepWorldPose: true);
            levelItem.SetSortingOrder(SortingOrderType.UnderDragging);
        }

        var target = new Vector2(Transform.Position.X + TrovUtils.GetRandomNumberInRange(-JUMP_SPREAD, JUMP_SPREAD), Transform.Position.Y);
        GameTweens.JumpTo(levelItem.SceneObject, target, JUMP_SECONDS).WithEase(Ease.Linear)
            .OnDone(() => levelItem.OnEndDrag(new PointerEvent(PointerEventSystem.Current)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spawner ??= SceneObject.GetOrAddComponent<LevelSpawner>();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        var at = _spawnPoint ?? Transform;
        if (!_spawner.IsAlive() || !_spawner!.TryInstantiate(GetPrefab(), new Vector2(at.Position.X, at.Position.Y), null, _maxInstances, _useFifo, out var spawn))
        {
            return;
        }

        if (LevelManager.IsManagerPostInit())
        {
            LevelUtils.CallSpawnDuringGameplay(spawn!.SceneObject);
        }

        if (spawn!.GetComponent<LevelItem>() is { } item)
        {
            OnSpawn(item);
        }
    }
}
