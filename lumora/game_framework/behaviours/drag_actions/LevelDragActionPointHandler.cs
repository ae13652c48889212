using System.Numerics;
using Engine;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// A drag query for tools that act only at one point (a pencil's tip): of the consumers of one type, the single one
/// under the point is the target; a new one is always an exit of the old and an enter of the new in one step.
/// </summary>
public class LevelDragActionPointHandler : Component
{
    private static readonly Stack<List<ILevelConsumer>> s_pool = new();

    public Transform? _actionPoint;

    private Comparison<ILevelConsumer>? _comparer;
    private ILevelConsumer? _currentTarget;
    private LevelItem? _levelItem;
    private List<ILevelConsumer>? _consumers;

    public event Action<ILevelConsumer>? OnTargetEnterAction;

    public event Action<ILevelConsumer>? OnTargetExitAction;

    public ILevelConsumer? CurrentTarget => _currentTarget;

    public static void Register(LevelDragActionPointHandler? handler, Action<ILevelConsumer> onEnter, Action<ILevelConsumer> onExit)
    {
        if (handler is null)
        {
            return;
        }

        handler.OnTargetEnterAction += onEnter;
        handler.OnTargetExitAction += onExit;
    }

    public static void Unregister(LevelDragActionPointHandler? handler, Action<ILevelConsumer> onEnter, Action<ILevelConsumer> onExit)
    {
        if (handler is null)
        {
            return;
        }

        handler.OnTargetEnterAction -= onEnter;
        handler.OnTargetExitAction -= onExit;
    }

    public void Init(LevelItem levelItem)
    {
        _levelItem = levelItem;
        _comparer = LevelQuery.CreateComparer(_actionPoint ?? levelItem.Transform);
    }

    /// <summary>The drag's candidates: every consumer of type <typeparamref name="T"/>, in the level's order, then the drop order around the point.</summary>
    public void PrepareConsumers<T>()
    {
        ReturnList();
        _consumers = s_pool.Count > 0 ? s_pool.Pop() : new List<ILevelConsumer>();
        foreach (var consumer in LevelConsumers.List)
        {
            if (consumer is T and not LevelUndroppableArea and not LevelBlockedArea)
            {
                _consumers.Add(consumer);
            }
        }

        if (_comparer is not null)
        {
            ListStableSort.Sort(_consumers, _comparer);
        }
    }

    /// <summary>One step: the consumer under the point becomes the target, or the target is left.</summary>
    public void RunDragItemLevelQuery<T>()
    {
        if (_consumers is null || _levelItem is null)
        {
            return;
        }

        if (LevelQuery.TryRunPointDragItemLevelQuery(_consumers, _levelItem, ActionPoint, out var found) && found is T)
        {
            if (_currentTarget is not null && _currentTarget != found)
            {
                ExitCurrentTarget();
            }

            if (_currentTarget == found)
            {
                return;
            }

            _currentTarget = found;
            OnTargetEnter();
            return;
        }

        OnFailedToReachTarget();
    }

    /// <summary>True when the point lies within the consumer's extent along x and inside its touch shape.</summary>
    public bool CanPerformDragInteraction(GameShape? consumerGameShape)
    {
        if (consumerGameShape is null)
        {
            return false;
        }

        var point = ActionPoint;
        consumerGameShape.OnWorldBoundsRequried();
        var bounds = consumerGameShape.GetWorldXBounds();
        return point.X >= bounds.min && point.X <= bounds.max && consumerGameShape.GetCShape().IsPointInsideShape(point);
    }

    public void FinishDragAction()
    {
        ExitCurrentTarget();
        ReturnList();
    }

    public void ExitCurrentTarget()
    {
        if (_currentTarget is { } target)
        {
            _currentTarget = null;
            OnTargetExitAction?.Invoke(target);
        }
    }

    public void OnFailedToReachTarget() => ExitCurrentTarget();

    public void OnTargetEnter()
    {
        if (_currentTarget is { } target)
        {
            OnTargetEnterAction?.Invoke(target);
        }
    }

    public void OnTargetExit()
    {
        if (_currentTarget is { } target)
        {
            OnTargetExitAction?.Invoke(target);
        }
    }

    private Vector2 ActionPoint
    {
        get
        {
            var transform = _actionPoint ?? _levelItem?.Transform ?? Transform;
            return new Vector2(transform.Position.X, transform.Position.Y);
        }
    }

    private void ReturnList()
    {
        if (_consumers is null)
        {
            return;
        }

        _consumers.Clear();
        s_pool.Push(_consumers);
        _consumers = null;
    }
}
