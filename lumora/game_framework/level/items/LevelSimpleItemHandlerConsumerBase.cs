using Engine;
using Trov.Multiplayer;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>Makes the level item beside it take what is dropped on it while enabled (a recipe, a dough).</summary>
public abstract class LevelSimpleItemHandlerConsumerBase : Component, ILevelConsumer
{
    private LevelItem? _levelItem;

    /// <summary>The item beside this handler, looked up again when the one remembered is gone.</summary>
    public LevelItem? GetLevelItem()
    {
        if (!_levelItem.IsAlive())
        {
            _levelItem = GetComponent<LevelItem>();
        }

        return _levelItem;
    }

    public virtual ILevelEntity? GetEntity() => GetLevelItem();

    public virtual GameShape? GetGameShape() => GetLevelItem()?.MyGameShape;

    public virtual int GetSortPriority() => 0;

    public virtual Transform? GetTransform() => Transform;

    public virtual SortingElement? GetSortingElement() => GetLevelItem()?.GetSortingElement();

    public virtual bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return false;
    }

    protected override void OnEnable() => LevelConsumers.List.Add(this);

    protected override void OnDisable() => LevelConsumers.List.Remove(this);
}
