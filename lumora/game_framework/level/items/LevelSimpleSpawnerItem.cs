using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>
/// A thing that hands out copies of a template when tapped (a box of cookies): up to a number of copies, the oldest
/// taken away first when first-in-first-out is on; a copy drops where it appears, or jumps out beside it.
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
    private readonly List<SceneObject> _instances = new();

    /// <summary>Scene data: the template, where copies appear, how many may exist, and how they come out.</summary>
    public void SetUpSpawner(IObjectTemplate? prefab, Transform? spawnPoint, int maxInstances, bool useFifo, bool isJump)
    {
        _prefab = prefab;
        _spawnPoint = spawnPoint;
        _maxInstances = maxInstances;
        _useFifo = useFifo;
        _isJump = isJump;
    }

    public virtual IObjectTemplate? GetPrefab() => _prefab;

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

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _instances.RemoveAll(instance => !instance.IsAlive() || TrovUtils.IsDestroyed(instance));
        if (_instances.Count >= _maxInstances)
        {
            if (!_useFifo || _instances.Count == 0)
            {
                return;
            }

            var oldest = _instances[0];
            _instances.RemoveAt(0);
            if (oldest.GetComponent<LevelItem>() is { } oldItem)
            {
                LevelUtils.DestroyLevelItem(oldItem, false);
            }
            else
            {
                TrovUtils.DestroyGeneric(oldest);
            }
        }

        var at = _spawnPoint ?? Transform;
        if (LevelUtils.SpawnDuringGameplay(GetPrefab(), new Vector2(at.Position.X, at.Position.Y)) is not { } spawned)
        {
            return;
        }

        _instances.Add(spawned);
        if (spawned.GetComponent<LevelItem>() is { } item)
        {
            OnSpawn(item);
        }
    }
}
