using Engine;
using Engine.Input;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>A drop-action area that gives every being landing on it a set of animations, and takes them back when it leaves.</summary>
public class LevelDropActionAreaWithCAData : LevelDropActionArea
{
    [Saved]
    private LevelCAHandlerBase? _caHandler;
    [Saved]
    private DragDropItemBase? _ownerItem;
    private readonly List<ICATarget> _targets = new();

    public IReadOnlyList<ICATarget> Targets => _targets;

    /// <summary>Scene data: the handler given to landing beings and the draggable thing that carries the area.</summary>
    public void SetUp(LevelCAHandlerBase? caHandler, DragDropItemBase? ownerItem)
    {
        if (_ownerItem is not null)
        {
            _ownerItem.OnBeginDragAction -= OnOwnerBeginDrag;
        }

        _caHandler = caHandler;
        _ownerItem = ownerItem;
        if (_ownerItem is not null)
        {
            _ownerItem.OnBeginDragAction += OnOwnerBeginDrag;
        }
    }

    public override void OnItemEndLand(LevelItem levelItem)
    {
        if (_caHandler is null || levelItem is not ICATarget target)
        {
            return;
        }

        _targets.Add(target);
        target.AddCAHandlerAndUpdateGame(_caHandler);
        levelItem.OnPostDetachFromParentIfExistsCallAction -= OnTargetDetached;
        levelItem.OnPostDetachFromParentIfExistsCallAction += OnTargetDetached;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_ownerItem is not null)
        {
            _ownerItem.OnBeginDragAction += OnOwnerBeginDrag;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_ownerItem is not null)
        {
            _ownerItem.OnBeginDragAction -= OnOwnerBeginDrag;
        }
    }

    private void OnTargetDetached(LevelItem levelItem)
    {
        levelItem.OnPostDetachFromParentIfExistsCallAction -= OnTargetDetached;
        if (levelItem is ICATarget target)
        {
            target.RemoveCAHandlerAndUpdateGame(_caHandler, true);
        }
    }

    // Moving the thing that carries the area drops everyone it gave animations to.
    private void OnOwnerBeginDrag(DragDropItemBase owner, PointerEvent e)
    {
        foreach (var target in _targets.ToList())
        {
            target.RemoveCAHandlerAndUpdateGame(_caHandler, true);
            if (target is LevelItem item && item.IsAlive())
            {
                item.OnPostDetachFromParentIfExistsCallAction -= OnTargetDetached;
                item.PerformBasicDrop(false, true);
            }
        }

        _targets.Clear();
    }
}
