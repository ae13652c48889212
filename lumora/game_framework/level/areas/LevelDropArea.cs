using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Avatars;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Trov.Level;

/// <summary>
/// An area on which dropped things come to rest: a table top, a shelf, a floor. An item that lands on an area owned by
/// an entity becomes the area's child. The area decides what it takes, where on its surface a thing rests, sorts what
/// lies on it back to front, and tells itself, the areas above it and its owning item about every landing, pick-up
/// and interrupted landing.
/// </summary>
public class LevelDropArea : LevelConsumerAreaBase, IItemsHolderArea, ILevelSpawnDuringGameplay, IRequirePDSceneObject
{
    // Every drop area of the loaded level, in the order they were enabled; sorted before falls.
    public static List<LevelDropArea> List => s_list.Value;

    private static readonly RunLocal<List<LevelDropArea>> s_list = new(static () => new());

    private const float EDGE_MARGIN = 0.01f;
    private const float TALL_AREA_HEIGHT = 1.5f;
    private const float BELOW_OUTLINE = 0.1f;
    private const float FAR_X = 10000f;

    [Saved]
    private ItemOrientationType _itemOrientationType;
    [Saved]
    private bool _allowOverlappingItems;
    [Saved]
    private bool _canConsumeCharacters;
    [Saved]
    private bool _centerItems;
    [Saved]
    private float _maxItemsHeight;
    [Saved]
    private float _maxItemsWidth;

    public event Action<LevelItem>? OnItemBeginDropAction;

    public event Action<LevelItem>? OnItemEndDropAction;

    public event Action<LevelItem>? OnItemsHolderItemEndDropAction;

    public event Action<LevelItem>? OnItemPickUpAction;

    public event Action<LevelItem>? OnItemDropInterruptAction;

    /// <summary>A character landed here; a handler that answers true has played its own animation.</summary>
    public event Func<LevelCharacter, bool>? OverrideCharacterEndDropAnimationAction;

    public event Action<LevelDropArea, LevelItem>? OnAllHierarchyChildrenDropAreaItemBeginDropAction;

    public event Action<LevelDropArea, LevelItem>? OnAllHierarchyChildrenDropAreaItemEndDropAction;

    public event Action<LevelDropArea, LevelItem>? OnAllHierarchyChildrenDropAreaItemPickUpAction;

    public event Action<LevelDropArea, LevelItem>? OnAllHierarchyChildrenDropAreaItemInterruptDropAction;

    /// <summary>Replaces the item's bottom width in the horizontal placement when set.</summary>
    public float? CustomItemWidthForXPosition { get; set; }

    /// <summary>Scene data: the orientation items take here.</summary>
    public ItemOrientationType MyItemOrientationType
    {
        get => _itemOrientationType;
        set => _itemOrientationType = value;
    }

    /// <summary>Scene data: things lying here may overlap, so a landed item switches its own undroppable area off.</summary>
    public bool AllowOverlappingItems
    {
        get => _allowOverlappingItems;
        set => _allowOverlappingItems = value;
    }

    /// <summary>Scene data: every item lands on the area's own position.</summary>
    public bool CenterItems
    {
        get => _centerItems;
        set => _centerItems = value;
    }

    /// <summary>Scene data: the tallest item that fits; 0 means no limit.</summary>
    public float MaxItemsHeight
    {
        get => _maxItemsHeight;
        set => _maxItemsHeight = value;
    }

    /// <summary>Scene data: the widest item that fits; 0 means the area's world width.</summary>
    public virtual float MaxItemsWidth
    {
        get => _maxItemsWidth;
        set => _maxItemsWidth = value;
    }

    /// <summary>Sorts <see cref="List"/> in the consumer order, stably.</summary>
    public static void SortDropAreas() => LevelConsumers.SortStable(List);

    public virtual bool CanConsumeCharacters() => _canConsumeCharacters;

    public void SetCanConsumeCharacters(bool value) => _canConsumeCharacters = value;

    public virtual bool ShouldAllowOverlappingItems() => _allowOverlappingItems;

    public virtual bool IsCentering() => _centerItems;

    /// <summary>A falling item ends at <see cref="GetProperPositionToDropOnFromPosition"/>, and one dropped straight on it is moved there.</summary>
    public virtual bool HasSpecialItemPosition() => IsCentering();

    public virtual bool CanItemFallOnSelf(LevelItem levelItem) => true;

    public virtual bool IsAvailableForItems() => true;

    /// <summary>
    /// A shape over which a let-go counts as aimed at this area wherever the item's bottom ends (a stroller's body for
    /// its seat: a child aims at the stroller, not at the seat); none by default.
    /// </summary>
    public CShape? LetGoShape { get; set; }

    /// <summary>Whether the finger let <paramref name="levelItem"/> go at <paramref name="finger"/> inside <see cref="LetGoShape"/>, and this area takes it.</summary>
    public bool IsLetGoOver(LevelItem levelItem, Vector2 finger)
    {
        if (!LetGoShape.IsAlive() || !IsAvailableForItems() || Transform.IsChildOf(levelItem.Transform) || !CanConsumeItem(levelItem))
        {
            return false;
        }

        LetGoShape!.UpdateTransformDataIfNeeded(false);
        return LetGoShape.IsPointInsideShape(finger);
    }

    /// <summary>The parent an item dragged out of this area keeps while dragged; none.</summary>
    public virtual Transform? GetParentWhileDragging() => null;

    public virtual bool OverrideItemFallTween(LevelItem levelItem, out Tween tween)
    {
        tween = default;
        return false;
    }

    public virtual void OverrideItemLandDestination(LevelItem levelItem, ref Vector2 point)
    {
    }

    public virtual bool OverrideAvatarEndDropAnimation(LevelCharacter character) => OverrideCharacterEndDropAnimationAction?.Invoke(character) == true;

    public virtual Bounds1D GetWorldXBoundsForItemPositionCalculation() => GetWorldXBounds();

    /// <summary>
    /// Highest first; equal heights by scene guid, so every device sharing the scene draws them in one order whatever
    /// order their landings finished in. Children without a guid come first, in their present order.
    /// </summary>
    public virtual List<Transform> SortTransformsByPositionTopToBottom(List<Transform> transforms)
    {
        ListStableSort.Sort(transforms, static (a, b) =>
        {
            var byHeight = b.Position.Y.CompareTo(a.Position.Y);
            return byHeight != 0 ? byHeight : string.CompareOrdinal(GetSceneGuid(a), GetSceneGuid(b));
        });
        return transforms;
    }

    private static string GetSceneGuid(Transform transform) => transform.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty;

    /// <summary>
    /// The refusals, in order: the area's vetoes, the item's veto, characters where the area takes none, and characters
    /// riding onto a character or into a closed area.
    /// </summary>
    public override bool CanConsumeItem(LevelItem levelItem)
    {
        // The consumer base asks the no-living-being condition on the area or above it.
        if (!base.CanConsumeItem(levelItem) || !levelItem.CanBeDroppedOn(this))
        {
            return false;
        }

        if (!CanConsumeCharacters())
        {
            return !(levelItem is LevelCharacter || (levelItem.HasLevelItemsOnSelf() && HasCharacterBelow(levelItem)));
        }

        if (OwnerEntity is LevelItem owner && IsOrIsInsideCharacter(levelItem))
        {
            if (IsOrIsInsideCharacter(owner))
            {
                return false;
            }

            if (owner.CurrentDropArea is { } ownerArea && !ownerArea.CanConsumeCharacters())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Where the item comes to rest when it arrives from <paramref name="fromPosition"/>.</summary>
    public virtual Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        if (IsCentering())
        {
            return Position2D;
        }

        // Judged from where the item arrives, which is where it is for every landing; a random place asks for another point.
        UpdateShapeIfNeeded();
        var itemPosition = fromPosition;
        var box = GetWorldBounds();
        var cy = box.Center.Y;
        var ey = box.Extents.Y;
        var bottom = cy - ey;
        var top = cy + ey;
        float x;
        float y;
        if (itemPosition.Y > cy && 2f * ey < levelItem.GetBottomXLocalBounds().GetSize())
        {
            x = itemPosition.X;
            y = cy;
        }
        else if (MyCShape?.IsPointInsideShape(itemPosition) == true)
        {
            x = itemPosition.X;
            y = itemPosition.Y < bottom + EDGE_MARGIN ? bottom + EDGE_MARGIN : itemPosition.Y > top - EDGE_MARGIN ? top - EDGE_MARGIN : itemPosition.Y;
        }
        else
        {
            var closest = MyCShape?.cShapeModel?.GetClosesetPoint(fromPosition) ?? fromPosition;
            x = closest.X;
            if (itemPosition.Y > top && 2f * ey > TALL_AREA_HEIGHT)
            {
                y = closest.Y - BELOW_OUTLINE;
            }
            else
            {
                y = closest.Y < bottom + EDGE_MARGIN ? bottom + EDGE_MARGIN : closest.Y;
            }
        }

        return new Vector2(GetXPositionOnDropArea(x, levelItem, y), y);
    }

    /// <summary>
    /// Keeps the item's bottom within the area: pushed back in by exactly its overhang on one side, centred when it is
    /// wider than the area; with a height given, the area's edges are taken at that height.
    /// </summary>
    public virtual float GetXPositionOnDropArea(float fromXPosition, LevelItem levelItem, float? optionalYPosition = null)
    {
        if (IsCentering())
        {
            return Transform.Position.X;
        }

        var itemBounds = levelItem.GetBottomXLocalBounds();
        var limits = GetWorldXBoundsForItemPositionCalculation();
        var left = limits.min;
        var right = limits.max;
        var width = CustomItemWidthForXPosition ?? itemBounds.GetSize();
        if (width > GetLocalXBounds().GetSize())
        {
            return limits.GetCenter();
        }

        if (optionalYPosition is { } requestedY && MyCShape?.cShapeModel is { } model)
        {
            UpdateShapeIfNeeded();
            var box = GetWorldBounds();
            var bottom = box.Center.Y - box.Extents.Y;
            var top = box.Center.Y + box.Extents.Y;
            var y = requestedY - bottom < EDGE_MARGIN ? bottom + EDGE_MARGIN : top - requestedY < EDGE_MARGIN ? top - EDGE_MARGIN : requestedY;
            if (model.Raycast(new Vector2(-FAR_X, y), new Vector2(FAR_X, y), false, out var leftHit, out _, false))
            {
                left = leftHit.X;
            }

            if (model.Raycast(new Vector2(FAR_X, y), new Vector2(-FAR_X, y), false, out var rightHit, out _, false))
            {
                right = rightHit.X;
            }
        }

        var half = width / 2f;
        var itemRight = fromXPosition + half;
        var itemLeft = fromXPosition - half;
        if (itemRight > right && itemLeft < left)
        {
            return (itemLeft + itemRight) / 2f;
        }

        if (itemRight > right)
        {
            return fromXPosition - (itemRight - right);
        }

        if (itemLeft < left)
        {
            return fromXPosition + (left - itemLeft);
        }

        return fromXPosition;
    }

    /// <summary>A random resting point over the area's box (x drawn before y), either coordinate forced when given.</summary>
    public Vector2 GetRandomPositionForItem(LevelItem levelItem, float? forceX = null, float? forceY = null)
    {
        var box = GetWorldBounds();
        var x = forceX ?? TrovUtils.GetRandomNumberInRange(box.Min.X, box.Max.X);
        var y = forceY ?? TrovUtils.GetRandomNumberInRange(box.Min.Y, box.Max.Y);
        return GetProperPositionToDropOnFromPosition(new Vector2(x, y), levelItem);
    }

    /// <summary>
    /// Gives what lies on the area sorting orders back to front, lower children in front, when a sorting group above
    /// the area draws them together; false, and nothing changes, without children or without such a group.
    /// </summary>
    public bool TrySortChildren()
    {
        if (Transform.ChildCount == 0 || TrovUtils.GetComponentInParentIncludeInactive<ISortingGroup>(SceneObject) is not { Enabled: true })
        {
            return false;
        }

        var children = SortTransformsByPositionTopToBottom(Transform.Children.ToList());
        var baseOrder = OwnerEntity is null ? 1 : 2;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            var order = baseOrder + i;
            if (child.GetComponent<LevelItem>() is { } item)
            {
                item.SetSortingOrder(order);
                if (ShouldAllowOverlappingItems())
                {
                    item.DisableUndroppableArea();
                }
            }
            else if (child.GetComponent<ISortingGroup>() is TrovSortingGroup group)
            {
                group.SortingOrder = order;
            }
            else if (child.GetComponent<Drawable>() is { } renderer)
            {
                renderer.SortingOrder = order;
            }
        }

        foreach (var element in SceneObject.GetComponentsInChildren<SortingElement>(includeInactive: true))
        {
            element.SetDirty();
        }

        return true;
    }

    /// <summary>Drops everything lying on the area where it is.</summary>
    public void ReleaseAllItems() => ReleaseItems(null);

    void IItemsHolderArea.ReleaseItems() => ReleaseItems(null);

    public bool HasItemsOnSelf() => Transform.ChildCount > 0;

    public virtual void OnItemBeginDrop(LevelItem levelItem)
    {
        OnItemBeginDropAction?.Invoke(levelItem);
        if (LevelEntityExtensionMethods.IsAlive(OwnerEntity) && OwnerEntity is LevelItem owner)
        {
            owner.OnChildDropAreaItemBeginDrop(this, levelItem);
        }

        NotifyHierarchy(levelItem, static (area, child, item) => area.OnAllHierarchyChildrenDropAreaItemBeginDrop(child, item));
    }

    public virtual void OnItemEndDrop(LevelItem levelItem)
    {
        // A character never stays on a character by riding on a tray: it is dropped again on its own.
        if (OwnerEntity is LevelItem ownerItem && levelItem.HasLevelItemsOnSelf() && IsOrIsInsideCharacter(ownerItem))
        {
            var rider = levelItem as LevelCharacter ?? levelItem.SceneObject.GetComponentsInChildren<LevelCharacter>(includeInactive: true).FirstOrDefault(c => c != levelItem);
            rider?.PerformBasicDrop(false, true);
        }

        OnItemEndDropAction?.Invoke(levelItem);
        OnItemsHolderItemEndDropAction?.Invoke(levelItem);

        // A being that landed here gets the place's own animations.
        if (levelItem is ContextualAnimation.ICATarget target && levelItem.Transform.Parent == Transform)
        {
            ContextualAnimation.CATargetExtensionMethods.AddCAHandlersAndUpdateGame(target, SceneObject);
        }

        if (LevelEntityExtensionMethods.IsAlive(OwnerEntity) && OwnerEntity is LevelItem owner)
        {
            owner.OnChildDropAreaItemEndDrop(this, levelItem);
        }

        NotifyHierarchy(levelItem, static (area, child, item) => area.OnAllHierarchyChildrenDropAreaItemEndDrop(child, item));
    }

    public virtual void OnItemPickUp(LevelItem levelItem)
    {
        OnItemPickUpAction?.Invoke(levelItem);
        if (levelItem is ContextualAnimation.ICATarget target)
        {
            ContextualAnimation.CATargetExtensionMethods.RemoveCAHandlersAndUpdateGame(target, SceneObject, true);
        }

        if (LevelEntityExtensionMethods.IsAlive(OwnerEntity) && OwnerEntity is LevelItem owner)
        {
            owner.OnChildDropAreaItemPickUp(this, levelItem);
        }

        NotifyHierarchy(levelItem, static (area, child, item) => area.OnAllHierarchyChildrenDropAreaItemPickUp(child, item));
    }

    /// <summary>The owning item is not told of an interrupted landing.</summary>
    public virtual void OnItemDropInterrupt(LevelItem levelItem)
    {
        OnItemDropInterruptAction?.Invoke(levelItem);
        NotifyHierarchy(levelItem, static (area, child, item) => area.OnAllHierarchyChildrenDropAreaItemInterruptDrop(child, item));
    }

    public virtual void OnAllHierarchyChildrenDropAreaItemBeginDrop(LevelDropArea childDropArea, LevelItem levelItem) =>
        OnAllHierarchyChildrenDropAreaItemBeginDropAction?.Invoke(childDropArea, levelItem);

    public virtual void OnAllHierarchyChildrenDropAreaItemEndDrop(LevelDropArea childDropArea, LevelItem levelItem) =>
        OnAllHierarchyChildrenDropAreaItemEndDropAction?.Invoke(childDropArea, levelItem);

    public virtual void OnAllHierarchyChildrenDropAreaItemPickUp(LevelDropArea childDropArea, LevelItem levelItem) =>
        OnAllHierarchyChildrenDropAreaItemPickUpAction?.Invoke(childDropArea, levelItem);

    public virtual void OnAllHierarchyChildrenDropAreaItemInterruptDrop(LevelDropArea childDropArea, LevelItem levelItem) =>
        OnAllHierarchyChildrenDropAreaItemInterruptDropAction?.Invoke(childDropArea, levelItem);

    public virtual void OnLevelPostInit() => OnReadyPostLoad();

    /// <summary>What lies on the area is sorted once the level's state is in place.</summary>
    public virtual void OnReadyPostLoad() => TrySortChildren();

    public virtual void OnSpawnDuringGameplay() => OnReadyPostLoad();

    protected Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        List.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        List.Remove(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private static bool IsOrIsInsideCharacter(LevelItem item) => item.SceneObject.GetComponentInParent<LevelCharacter>(includeInactive: true) is not null;

    private static bool HasCharacterBelow(LevelItem item) => item.SceneObject.GetComponentInChildren<LevelCharacter>(includeInactive: true) is not null;

    // This area first, then every drop area above it, each with this area as the child that saw the event.
    private void NotifyHierarchy(LevelItem levelItem, Action<LevelDropArea, LevelDropArea, LevelItem> notify)
    {
        var areas = ListPool<LevelDropArea>.Get();
        SceneObject.GetComponentsInParent(areas, includeInactive: true);
        foreach (var area in areas)
        {
            notify(area, this, levelItem);
        }

        ListPool<LevelDropArea>.Release(areas);
    }
}
