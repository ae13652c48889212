using System.Numerics;
using Engine;

namespace Trov.Level;

/// <summary>Changes where the item is held while it is dragged; a kind supplies the rule.</summary>
public abstract class LevelItemDragPositionHandlerBase : Component
{
    private LevelItem? _levelItem;

    protected LevelItem? Item => _levelItem;

    public abstract Vector2 OverrideDragPosition(Vector2 position);

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OverrideDragPositionAciton += OverrideDragPosition;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem.OverrideDragPositionAciton -= OverrideDragPosition;
        }
    }
}
