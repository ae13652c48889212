using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.Avatars;

namespace Trov.Level.Water;

/// <summary>
/// Water that things float on instead of resting: a pool, a pond. Whatever lands on it, is loaded inside it or is
/// spawned into it gets a floating handler that tints what is under the surface, draws a water line, bobs it and takes it
/// out of the water when it is dragged out. Obstacles in the water take nothing and push dragged things out.
/// </summary>
public partial class LevelWaterArea : LevelDropArea, IHasWaterSurface, ILevelParentRequiresItemInit
{
    public static List<LevelWaterArea> WaterList => s_waterList.Value;

    private static readonly RunLocal<List<LevelWaterArea>> s_waterList = new(static () => new());

    /// <summary>A thing ending its drop on the water sinks this far, then bobs.</summary>
    public const float SINK_DEPTH = 0.1f;
    public const float SINK_SPEED = 1f;
    public const float SINK_DELAY = 0.001f;

    /// <summary>The soft fall into water: its downward pull per frame and second, and the height above the landing where it ends.</summary>
    public const float SOFT_FALL_PULL = 0.5f;
    public const float SOFT_FALL_END_HEIGHT = 0.3f;
    public const float SOFT_FALL_CLOCK_SECONDS = 10f;

    public const float PICK_UP_MIX = 0.2f;

    /// <summary>The bobbing of things present at level start is staggered in steps of this, wrapping above the largest.</summary>
    public const float FLOAT_DELAY_STEP = 0.075f;
    public const float MAX_FLOAT_DELAY = 0.3f;

    public float _deepWaterYPosition;
    public Color _waterColor = new(0f, 0f, 0f, 0f);
    public IObjectTemplate? _waterLinePrefab;
    public bool _keepItemWhileDragging;
    public bool _allowCharacterSwimming;
    public bool _isFloorGettingOut;
    public Transform? _extraDeepItemsParent;

    public bool AllowCharacterSwimming => _allowCharacterSwimming;

    public float DeepWaterYPosition => _deepWaterYPosition;

    public Color WaterColor => _waterColor;

    public IObjectTemplate? WaterLinePrefab => _waterLinePrefab;

    public bool IsFloorGettingOut => _isFloorGettingOut;

    /// <summary>The water whose outline is nearest to <paramref name="point"/>; the earlier one on a tie; null without water.</summary>
    public static LevelWaterArea? GetClosesetWater(Vector2 point)
    {
        LevelWaterArea? best = null;
        var bestDistance = float.MaxValue;
        foreach (var water in WaterList)
        {
            if (water.MyCShape?.cShapeModel is not { } model)
            {
                continue;
            }

            water.UpdateShapeIfNeeded();
            var distance = Vector2.Distance(point, model.GetClosesetPoint(point));
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = water;
            }
        }

        return best;
    }

    /// <summary>
    /// The staggered start of the bobbing at level start, one delay per thing in child order: up in steps of 0.075,
    /// every fifth thing back to 0.05 or 0 in turn, and 0 once past 0.3.
    /// </summary>
    public static float NextFloatDelay(float delay, int position, ref int group)
    {
        float candidate;
        if (position % 5 != 0)
        {
            candidate = delay + FLOAT_DELAY_STEP;
        }
        else
        {
            candidate = group % 2 == 0 ? 0.05f : 0f;
            group++;
        }

        return candidate > MAX_FLOAT_DELAY ? 0f : candidate;
    }

    /// <summary>Makes the item float in this water and gives its handler; the handler's routine is the caller's to start.</summary>
    public LevelWaterAreaItemHandler SetItemForWaterArea(LevelItem levelItem, bool createWaterLineIfNeeded)
    {
        var handler = EnsureFloatingItemHandler(levelItem);
        handler.InitIfNeeded();
        handler.SetWaterArea(this);
        handler.EnableWaterKeyword();
        if (createWaterLineIfNeeded)
        {
            handler.CreateWaterLineIfNeeded();
        }

        return handler;
    }

    public static LevelWaterAreaItemHandler EnsureFloatingItemHandler(LevelItem levelItem)
    {
        if (levelItem.GetComponent<LevelWaterAreaItemHandler>() is { } existing)
        {
            return existing;
        }

        var handler = levelItem.SceneObject.AddComponent<LevelWaterAreaItemHandler>()!;
        handler.AwakeIfNeeded();
        return handler;
    }

    /// <summary>Brings every item resting in <paramref name="levelItem"/> into the water and links their handlers to what carries them.</summary>
    public void SyncLevelItemsHierarchy(LevelItem levelItem)
    {
        var items = new List<LevelItem>();
        foreach (var item in levelItem.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: false))
        {
            if (item != levelItem)
            {
                SetItemForWaterArea(item, true);
                items.Add(item);
            }
        }

        foreach (var item in items)
        {
            item.AssignCurrentDropAreaifExists();
            if (item.GetComponent<LevelWaterAreaItemHandler>() is not { } handler)
            {
                continue;
            }

            if (FindCarrier(item) is { } parent)
            {
                handler.SetItemHandlerParent(parent);
            }

            if (!handler.IsInWaterRoutineRunning)
            {
                handler.StartInWaterRoutine();
            }
        }
    }

    /// <summary>
    /// The smaller of <paramref name="fromY"/> and the height at which the item's picture just stays inside the water's
    /// top, but never below the water's floor: a person taller than the water stands on its floor, her head out.
    /// </summary>
    public float FixYPositionForWater(float fromY, LevelItem levelItem)
    {
        var bounds = GetWorldBounds();
        return MathF.Max(MathF.Min(fromY, bounds.Max.Y - levelItem.GetRendererWorldBounds().Extents.Y), MathF.Min(fromY, bounds.Min.Y));
    }

    public override Transform? GetParentWhileDragging() => _keepItemWhileDragging ? Transform.Parent : null;

    /// <summary>Nothing is taken whose pivot lies inside an obstacle.</summary>
    public override bool CanConsumeItem(LevelItem levelItem)
    {
        if (!base.CanConsumeItem(levelItem))
        {
            return false;
        }

        var pivot = levelItem.Position2D;
        foreach (var obstacle in LevelWaterAreaObstacle.All)
        {
            if (obstacle.GetCShape() is { } shape)
            {
                shape.UpdateTransformDataIfNeeded(false);
                if (shape.IsPointInsideShape(pivot))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public override bool CanConsumeCharacters() => true;

    public override bool ShouldAllowOverlappingItems() => true;

    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        var position = base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);
        return position with { Y = FixYPositionForWater(position.Y, levelItem) };
    }

    /// <summary>A thing taller than the room above its landing point lands lower, its top at the water's top, down to the water's floor.</summary>
    public override void OverrideItemLandDestination(LevelItem levelItem, ref Vector2 point) => point.Y = FixYPositionForWater(point.Y, levelItem);

    /// <summary>
    /// The soft fall into water: a long empty delay only serves as the fall's frame clock; the thing sinks ever faster
    /// and the landing takes over once it is less than 0.3 above its landing point.
    /// </summary>
    public override bool OverrideItemFallTween(LevelItem levelItem, out Tween tween)
    {
        var velocity = 0f;
        var isComplete = false;
        var id = 0;
        var transform = levelItem.Transform;
        Tween<float> clock = default;
        clock = Tweens.Value(levelItem.SceneObject, 0f, 1f, _ =>
        {
            if (isComplete)
            {
                return;
            }

            velocity -= SOFT_FALL_PULL * Time.DeltaTime;
            var y = transform.LocalPosition.Y + velocity;
            isComplete = y < SOFT_FALL_END_HEIGHT;
            transform.LocalPosition = new Vector3(transform.LocalPosition.X, y, 0f);
            if (isComplete)
            {
                Tweens.Cancel(id, callComplete: true);
            }
        }, SOFT_FALL_CLOCK_SECONDS).WithEase(Ease.Linear);
        id = clock.Id;
        tween = clock;
        return true;
    }

    /// <summary>Floating things are ordered by their water height, highest first, equal ones as they came.</summary>
    public override List<Transform> SortTransformsByPositionTopToBottom(List<Transform> transforms)
    {
        var sorted = new List<Transform>(transforms);
        ListStableSort.Sort(sorted, static (a, b) => Key(b).CompareTo(Key(a)));
        return sorted;

        static float Key(Transform t) => t.SceneObject.GetComponent<LevelWaterAreaItemHandlerBase>() is { } handler ? handler.GetWaterTargetYPosition() : t.Position.Y;
    }

    /// <summary>A thing ending its drop here floats: it sinks by 0.1 (not below the floor) at one unit a second, takes its water height there, then bobs.</summary>
    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        var handler = SetItemForWaterArea(levelItem, true);
        if (!handler.IsInWaterRoutineRunning)
        {
            handler.StartInWaterRoutine();
            SyncLevelItemsHierarchy(levelItem);
        }

        // Down to the floor at most: a person standing on a shallow tank's floor stays on it.
        var restingY = levelItem.Transform.Position.Y;
        var targetY = MathF.Max(restingY - SINK_DEPTH, MathF.Min(restingY, GetWorldBounds().Min.Y));
        TrySortChildren();
        handler.PlayFloatingTween(0f);
        Tweens.Call(levelItem.SceneObject, SINK_DELAY, () =>
        {
            Tweens.Cancel(levelItem.SceneObject);
            Tweens.MoveY(levelItem.Transform, targetY, SINK_DEPTH / SINK_SPEED).OnDone(() =>
            {
                if (handler.IsAlive())
                {
                    // Where it rests now sets its water height, not where its fall began.
                    handler.SyncWaterPosition();
                    handler.PlayFloatingTween(0f);
                }
            });
        });
    }

    /// <summary>A person taken out of the water lets go of its floating pose.</summary>
    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        if (levelItem is LevelCharacter { Animator: { } animator })
        {
            animator.SetEmtyAnimation(Trov.ContextualAnimation.LevelCAHandlerBase.SPECIAL_TRACK, PICK_UP_MIX);
        }
    }

    /// <summary>A thing landing on a fixed thing's area inside the water takes the water's tint; floating items see to their own.</summary>
    public override void OnAllHierarchyChildrenDropAreaItemEndDrop(LevelDropArea childDropArea, LevelItem levelItem)
    {
        base.OnAllHierarchyChildrenDropAreaItemEndDrop(childDropArea, levelItem);
        if (childDropArea == this || !LevelEntityExtensionMethods.IsAlive(childDropArea.OwnerEntity) || childDropArea.OwnerEntity is LevelItem)
        {
            return;
        }

        SetItemForWaterArea(levelItem, true).SyncWaterPosition();
    }

    /// <summary>The water that takes <paramref name="levelItem"/> with its pivot at <paramref name="point"/> inside it, if any.</summary>
    public static LevelWaterArea? GetWaterAt(Vector2 point, LevelItem levelItem)
    {
        foreach (var water in WaterList)
        {
            if (water.MyCShape is { } shape)
            {
                shape.UpdateTransformDataIfNeeded(false);
                if (shape.IsPointInsideShape(point) && water.CanConsumeItem(levelItem))
                {
                    return water;
                }
            }
        }

        return null;
    }

    /// <summary>A thing spawned into the water during play floats at once; one already floating here is left as it is.</summary>
    public void InitLevelItem(LevelItem levelItem)
    {
        if (levelItem.GetComponent<LevelWaterAreaItemHandler>() is { IsInWaterRoutineRunning: true } floating && floating.WaterArea == this)
        {
            return;
        }

        var handler = SetItemForWaterArea(levelItem, true);
        handler.StartInWaterRoutine();
        handler.PlayFloatingTween(0f);
        SyncLevelItemsHierarchy(levelItem);
    }

    /// <summary>What lies in the water at level start floats, its bobbing staggered.</summary>
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        var delay = 0f;
        var group = 0;
        var position = 0;
        foreach (var child in Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelItem>() is not { } item)
            {
                continue;
            }

            var handler = SetItemForWaterArea(item, true);
            handler.StartInWaterRoutine();
            handler.PlayFloatingTween(delay);
            SyncLevelItemsHierarchy(item);
            delay = NextFloatDelay(delay, ++position, ref group);
        }

        InitDeepItems(Transform);
        if (_extraDeepItemsParent is { } extra)
        {
            InitDeepItems(extra);
        }
    }

    // The fixed things standing in the deep water, inactive ones included, are tinted once.
    private void InitDeepItems(Transform parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.SceneObject.GetComponent<LevelWaterAreaDeepStationaryItemHandler>()?.Init(this);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        WaterList.Add(this);
        LevelItem.OnItemEndDragAction += OnLevelItemEndDrag;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        WaterList.Remove(this);
        LevelItem.OnItemEndDragAction -= OnLevelItemEndDrag;
    }

    // The handler of what carries the item in the water: the floating item whose area it lies on, the floating thing it
    // hangs from, the avatar holding it, or the floating item a person rests on.
    private static LevelWaterAreaItemHandler? FindCarrier(LevelItem item)
    {
        if (item.CurrentDropArea is { OwnerEntity: LevelItem owner })
        {
            return owner.GetComponent<LevelWaterAreaItemHandler>();
        }

        if (item.GetComponent<LevelHangHandler>() is { } hang)
        {
            return hang.Transform.Parent is { } parent ? parent.SceneObject.GetComponentInParent<LevelWaterAreaItemHandler>() : null;
        }

        if (item.InAvatar is LevelItem holder)
        {
            return holder.GetComponent<LevelWaterAreaItemHandler>();
        }

        return item is LevelCharacter { CurrentRestArea.OwnerEntity: LevelItem restOwner } ? restOwner.GetComponent<LevelWaterAreaItemHandler>() : null;
    }
}
