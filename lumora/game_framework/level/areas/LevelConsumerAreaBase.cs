using Engine;
using Trov.Multiplayer;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>An area that a dropped item can be offered to, with veto handlers on its acceptance.</summary>
public abstract class LevelConsumerAreaBase : LevelAreaBase, ILevelConsumer
{
    [Saved]
    private int _sortPriority;
    private SortingElement? _sortingElement;

    /// <summary>Veto handlers of <see cref="CanConsumeItem"/>, called in subscription order with one shared flag.</summary>
    public event CanComsumeItemDelegate? CanConsumeItemAction;

    /// <summary>True while <see cref="ReleaseItems"/> runs.</summary>
    public bool IsReleasingItems { get; private set; }

    /// <summary>Scene data: among consumers that tie otherwise, the higher priority is offered the item first.</summary>
    public int SortPriority
    {
        get => _sortPriority;
        set => _sortPriority = value;
    }

    public ILevelEntity? GetEntity() => OwnerEntity;

    public GameShape? GetGameShape() => MyGameShape;

    public int GetSortPriority() => _sortPriority;

    public Transform? GetTransform() => Transform;

    public SortingElement? GetSortingElement() => _sortingElement;

    bool ILevelConsumer.TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData) => TryLevelItemDropInteraction(levelItem, out mpData);

    /// <summary>The veto handlers decide, then a no-living-being condition on the area or above it; otherwise the area takes the item.</summary>
    public virtual bool CanConsumeItem(LevelItem levelItem)
    {
        if (CanConsumeItemAction is { } handlers)
        {
            var canConsume = true;
            handlers(levelItem, ref canConsume);
            if (!canConsume)
            {
                return false;
            }
        }

        return TrovUtils.GetComponentInParentIncludeInactive<Behaviours.LevelConsumerAreaNoLivingBeingHandler>(SceneObject) is not { } noLivingBeing ||
            noLivingBeing.CanConsumeItem(levelItem);
    }

    /// <summary>The area's own reaction to an item dropped on it: none.</summary>
    public virtual bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        return false;
    }

    /// <summary>
    /// Drops the things lying on the area (those the predicate accepts) where they are. The area is switched off
    /// meanwhile, so none of them lands on it again, and then gets its former state back at the end of the registries.
    /// </summary>
    public virtual void ReleaseItems(Func<LevelItem, bool>? predicate)
    {
        if (Transform.ChildCount == 0)
        {
            return;
        }

        IsReleasingItems = true;
        var items = GetImmediateChildrenItems();
        var wasEnabled = Enabled;
        Enabled = false;
        foreach (var item in items)
        {
            if (predicate is null || predicate(item))
            {
                item.DetachFromParentIfExists(true);
                item.PerformBasicDrop(false, true);
            }
        }

        Enabled = wasEnabled;
        IsReleasingItems = false;
    }

    /// <summary>For each child, its item, or the item of its first child when it holds the item under a holder object.</summary>
    public List<LevelItem> GetImmediateChildrenItems()
    {
        var result = new List<LevelItem>();
        foreach (var child in Transform.Children)
        {
            var item = child.SceneObject.GetComponent<LevelItem>();
            if (item is null && child.ChildCount > 0)
            {
                item = child.GetChild(0).SceneObject.GetComponent<LevelItem>();
            }

            if (item is not null)
            {
                result.Add(item);
            }
        }

        return result;
    }

    public LevelItem? GetFirstChildItem()
    {
        if (Transform.ChildCount == 0)
        {
            return null;
        }

        var first = Transform.GetChild(0);
        return first.SceneObject.GetComponent<LevelItem>() ?? (first.ChildCount > 0 ? first.GetChild(0).SceneObject.GetComponent<LevelItem>() : null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _sortingElement = SceneObject.GetOrAddComponent<SortingElement>();
    }

    protected override void OnEnable() => LevelConsumers.List.Add(this);

    protected override void OnDisable() => LevelConsumers.List.Remove(this);
}
