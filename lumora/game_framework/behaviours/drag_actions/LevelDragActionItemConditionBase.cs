using Engine;

namespace Trov.Level;

/// <summary>Narrows the candidates of the drag action on the same object; it never revives a candidate another condition refused.</summary>
public abstract class LevelDragActionItemConditionBase : Component
{
    private LevelDragActionItemHandlerBase? _dragActionItemHandle;

    public abstract void FilterTarget(ILevelConsumer target, ref bool canConsume);

    protected override void OnCreate()
    {
        _dragActionItemHandle = GetComponent<LevelDragActionItemHandlerBase>();
        if (_dragActionItemHandle is not null)
        {
            _dragActionItemHandle.FilterTargetAction += FilterTarget;
        }
    }

    protected override void OnDestroy()
    {
        if (_dragActionItemHandle.IsAlive())
        {
            _dragActionItemHandle!.FilterTargetAction -= FilterTarget;
        }
    }
}
