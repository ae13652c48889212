using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Level.Queries;
using Trov.Multiplayer;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>
/// Decides who gets a dropped item. The candidates, in query order, are first offered the item for an interaction
/// (the item's behaviours, the consumer's own reaction, an overlapped character); when nobody acts, the first that can
/// hold it where it is takes it: a drop area under it, or an undroppable or blocked area that deals with it.
/// </summary>
public static partial class LevelQuery
{
    private static readonly Predicate<ILevelConsumer> s_isGone = static consumer => !LevelConsumerExtensionMethods.IsAlive(consumer);

    /// <summary>True when someone took the item; <paramref name="outResult"/> says who, and is null on false.</summary>
    public static bool TryRunDropItemLevelQuery(LevelItem levelItem, out DropQueryResult? outResult)
    {
        var bottomXBounds = levelItem.GetBottomXWorldBounds();
        var position = levelItem.Position2D;
        var touchShape = levelItem.GetWorldTouchGameShapeNoTransform();
        var result = new DropQueryResult();
        outResult = result;

        var candidates = GetCandidates(levelItem, bottomXBounds, position.Y, out var isRegistry);
        try
        {
            // Aimed at with the finger (a stroller for its seat), before whatever the dangling item's body touches.
            if (levelItem.FingerReleasePoint is { } aimed && FindDropAreaLetGoOver(levelItem, candidates, aimed) is { } aimedArea)
            {
                result.consumer = aimedArea;
                result.isTouchOnly = true;
                return true;
            }

            if (!levelItem.AllowBasicDropOnly && TryInteractionPass(levelItem, candidates, result))
            {
                return true;
            }

            if (levelItem.OverrideBasicDropBehavior())
            {
                return true;
            }

            if (levelItem.FingerReleasePoint is { } finger
                && (FindBeingDropAreaUnderFinger(levelItem, candidates, finger) ?? FindBeingDropAreaOverPicture(levelItem, candidates, finger)) is { } caught)
            {
                result.consumer = caught;
                result.isTouchOnly = true;
                return true;
            }

            for (var i = 0; i < candidates.Count; i++)
            {
                switch (candidates[i])
                {
                    case LevelDropArea dropArea:
                        if (LevelDropAreaQuery.IsDroppableUnderItem(levelItem, dropArea, position, bottomXBounds, touchShape, out var touchOnly, null))
                        {
                            result.consumer = dropArea;
                            result.isTouchOnly = touchOnly;
                            return true;
                        }

                        break;
                    case LevelUndroppableArea undroppableArea:
                        if (LevelUndroppableAreaQuery.CanAffectItemOnDrop(levelItem, undroppableArea, bottomXBounds, position.Y))
                        {
                            // A being's own hands and mouth take what is let go on them before its body turns it away,
                            // and a person's free hand what the finger let go on the chest.
                            result.consumer = FindOwnDropAreaUnderItem(levelItem, undroppableArea, candidates, i, position, bottomXBounds, touchShape, out var ownTouchOnly)
                                ?? (TryGiveOnChest(levelItem, undroppableArea) ?? (ILevelConsumer)undroppableArea);
                            result.isTouchOnly = ownTouchOnly;
                            return true;
                        }

                        break;
                    case LevelBlockedArea blockedArea:
                        if (blockedArea.TryAffect(levelItem))
                        {
                            result.consumer = blockedArea;
                            return true;
                        }

                        break;
                    case LevelDropAreaLinker linker:
                        if (TryDropThroughLinker(levelItem, linker, position, bottomXBounds, touchShape, result))
                        {
                            return true;
                        }

                        break;
                    case LevelOutArea outArea:
                        if (outArea.TryAffect(levelItem))
                        {
                            result.consumer = outArea;
                            return true;
                        }

                        break;
                }
            }

            outResult = null;
            return false;
        }
        finally
        {
            if (!isRegistry)
            {
                ListPool<ILevelConsumer>.Release(candidates);
            }
        }
    }

    private static LevelDropArea? FindOwnDropAreaUnderItem(LevelItem levelItem, LevelUndroppableArea body, List<ILevelConsumer> candidates, int after,
        Vector2 position, Bounds1D bottomXBounds, GameShapeBase touchShape, out bool touchOnly)
    {
        touchOnly = false;
        // Only a being's: furniture turns things away between its boards on purpose.
        var owner = body.GetEntity() as ILevelLivingBeing;
        for (var i = after + 1; owner is not null && i < candidates.Count; i++)
        {
            if (candidates[i] is LevelDropArea area && ReferenceEquals(area.GetEntity(), owner)
                && LevelDropAreaQuery.IsDroppableUnderItem(levelItem, area, position, bottomXBounds, touchShape, out touchOnly, null))
            {
                return area;
            }
        }

        return null;
    }

    /// <summary>
    /// The query order around <paramref name="transfrom"/>: the consumer order, then kill areas before the others and
    /// undroppable areas after them,
    /// then the consumer nearer in x; the transform's position is read at each comparison.
    /// </summary>
    public static Comparison<ILevelConsumer> CreateComparer(Transform transfrom) => (lhs, rhs) =>
    {
        var order = LevelConsumers.CompareConsumers(lhs, rhs);
        if (order != 0)
        {
            return order;
        }

        var lhsKill = lhs is LevelKillArea;
        var rhsKill = rhs is LevelKillArea;
        if (lhsKill != rhsKill)
        {
            return lhsKill ? -1 : 1;
        }

        var lhsUndroppable = lhs is LevelUndroppableArea;
        var rhsUndroppable = rhs is LevelUndroppableArea;
        if (lhsUndroppable != rhsUndroppable)
        {
            return lhsUndroppable ? 1 : -1;
        }

        var lhsTransform = lhs.GetTransform();
        var rhsTransform = rhs.GetTransform();
        if (lhsTransform is null || rhsTransform is null)
        {
            return 0;
        }

        var x = transfrom.Position.X;
        return MathF.Abs(lhsTransform.Position.X - x).CompareTo(MathF.Abs(rhsTransform.Position.X - x));
    };

    /// <summary>
    /// The first live consumer, in list order, that the dragged item reacts to, or an undroppable area that covers the
    /// point and so hides what lies behind it.
    /// </summary>
    public static bool TryRunPointDragItemLevelQuery(List<ILevelConsumer> consumers, LevelItem item, System.Numerics.Vector2 point, out ILevelConsumer? outConsumer)
    {
        foreach (var consumer in consumers)
        {
            if (!LevelConsumerExtensionMethods.IsAlive(consumer))
            {
                continue;
            }

            if (item.TryDragInteraction(consumer)
                || (consumer is LevelUndroppableArea undroppableArea && LevelUndroppableAreaQuery.IsPointOfItemTouching(item, undroppableArea, point)))
            {
                outConsumer = consumer;
                return true;
            }
        }

        outConsumer = null;
        return false;
    }

    /// <summary>Every live consumer of the list that the dragged item reacts to.</summary>
    public static void TryRunDragItemLevelQuery(List<ILevelConsumer> consumers, LevelItem item, GameShapeBase gameShape, HashSet<ILevelConsumer> outConsumers) =>
        TryRunCustomDragItemLevelQuery(consumers, item.TryDragInteraction, gameShape, outConsumers);

    /// <summary>Every live consumer of the list for which <paramref name="condition"/> holds.</summary>
    public static void TryRunCustomDragItemLevelQuery(List<ILevelConsumer>? consumers, Func<ILevelConsumer, bool> condition, GameShapeBase gameShape, HashSet<ILevelConsumer> outConsumers)
    {
        gameShape.OnWorldBoundsRequried();
        outConsumers.Clear();
        if (consumers is null)
        {
            return;
        }

        foreach (var consumer in consumers)
        {
            if (LevelConsumerExtensionMethods.IsAlive(consumer) && condition(consumer))
            {
                outConsumers.Add(consumer);
            }
        }
    }

    /// <summary>For tests: the drop takes every undroppable area, not only those under the item.</summary>
    internal static bool TakesEveryUndroppableArea { get; set; }

    /// <summary>For tests: a drop by code keys and sorts the whole registry and every undroppable area under it, as every other drop does.</summary>
    internal static bool SortsEveryConsumerForDropsByCode { get; set; }

    // Set down by code (a ride off its ramp's end, a thing put down where it is) with no finger on it: nobody is
    // offered the item and nothing is aimed at, so only the kinds the basic pass asks can win it.
    private static bool IsDropByCode(LevelItem levelItem) => levelItem.AllowBasicDropOnly && levelItem.FingerReleasePoint is null;

    // The registry's areas a drop by code can end on, in the registry's order: a level's people and their clothes are
    // most of the registry and could not take the item, so they are neither keyed nor sorted. Sorted stably by the same
    // keys, they stand in the order they have in the whole registry sorted, so the first to take the item is the same.
    private static List<ILevelConsumer> AreasThatHoldOrTurnAway(List<ILevelConsumer> registry)
    {
        var areas = ListPool<ILevelConsumer>.Get();
        foreach (var consumer in registry)
        {
            if (consumer is LevelDropArea or LevelUndroppableArea or LevelBlockedArea or LevelDropAreaLinker or LevelOutArea)
            {
                areas.Add(consumer);
            }
        }

        return areas;
    }

    // A drop by code asks an undroppable area only whether it turns the item away; those under a wide base (a ride
    // over a floor of things) are dozens, of which a few can, so the others are neither keyed nor sorted. The sifting
    // asks nothing that changes with the order, and each area has its own place in the list's order.
    private static void KeepThoseThatMayTurnAway(List<ILevelConsumer> undroppableAreas, Bounds1D bottomXBounds, float y)
    {
        var kept = 0;
        for (var i = 0; i < undroppableAreas.Count; i++)
        {
            if (LevelUndroppableAreaQuery.MayAffectItemOnDrop((LevelUndroppableArea)undroppableAreas[i], bottomXBounds, y))
            {
                undroppableAreas[kept++] = undroppableAreas[i];
            }
        }

        undroppableAreas.RemoveRange(kept, undroppableAreas.Count - kept);
    }

    /// <summary>
    /// Whether the finger, carrying the item, is on a person's hand or mouth (or within a finger's reach of one), on a
    /// smaller being's hand, mouth or place that takes the item, or on its way to one: the carried thing touches the
    /// part, or the part lies on the screen and not yet behind the finger going to <paramref name="edgeX"/>, the
    /// screen's edge it nears. There a release gives, or is about to give, the item away. A being's body alone does not
    /// count, so one standing by the screen's edge leaves the view free to scroll once the finger is past its hands.
    /// Asks only; nobody is offered the item. Asked every frame of a drag in the screen's edge band, so it walks the
    /// candidates as they stand: no order decides a yes or no.
    /// </summary>
    public static bool IsFingerOnBeing(LevelItem levelItem, Vector2 finger, float edgeX)
    {
        var parent = levelItem.Transform.Parent;
        var candidates = parent is null ? LevelConsumers.List : ListPool<ILevelConsumer>.Get();
        try
        {
            if (parent is not null)
            {
                parent.SceneObject.GetComponentsInChildren(candidates);
            }

            var way = new Bounds1D((finger.X + edgeX) / 2f, MathF.Abs(edgeX - finger.X));
            var carried = levelItem.MyGameShape?.GetWorldBounds();
            var isForMouth = LevelEatableItemHandler.IsFoodFor(levelItem, EaterType.Avatar) || levelItem.GetComponent<LevelDrinkableItemHandler>() is not null;
            var enabledOnly = parent is not null;
            // By index: the registry is walked in place, and nothing here should fail if a consumer registers meanwhile.
            for (var i = 0; i < candidates.Count; i++)
            {
                var candidate = candidates[i];
                if (!IsLiveCandidate(candidate, enabledOnly))
                {
                    continue;
                }

                if (candidate is LevelCharacter { InteractionHandler: { } parts } person && person != levelItem && !person.Transform.IsChildOf(levelItem.Transform))
                {
                    foreach (var type in s_givingParts)
                    {
                        // A person's mouth takes only what it eats or drinks; its face-wide area would hold the view for a toy.
                        if (type == LevelCharacterInteractionHandler.AreaType.Mouth && !isForMouth)
                        {
                            continue;
                        }

                        var part = parts.GetAreaByType(type);
                        part.UpdateBoneData();
                        var bounds = part.gameShape.GetWorldBounds();
                        // The mouth's area is as wide as the face: a thing carried past it would hold the view.
                        if (IsOnOrOnTheWay(finger, way, type == LevelCharacterInteractionHandler.AreaType.Mouth ? null : carried, new Vector2(bounds.Min.X, bounds.Min.Y), new Vector2(bounds.Max.X, bounds.Max.Y)))
                        {
                            return true;
                        }
                    }
                }
                else if (candidate is LevelDropArea area && area.GetEntity() is ILevelLivingBeing && area.TryGetOutlineBounds(out var min, out var max)
                    && IsOnOrOnTheWay(finger, way, carried, min, max) && !area.Transform.IsChildOf(levelItem.Transform) && area.CanConsumeItem(levelItem)
                    && LevelDropAreaQuery.CanItemHeightFitInsideDropArea(levelItem, area) && LevelDropAreaQuery.CanItemWidthFitInsideDropArea(levelItem, area))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            if (parent is not null)
            {
                ListPool<ILevelConsumer>.Release(candidates);
            }
        }
    }

    // The parts of a person that take what is let go on them; the head, wide enough for a hat, would hold the view over
    // most of a person standing by the side.
    private static readonly LevelCharacterInteractionHandler.AreaType[] s_givingParts =
        [LevelCharacterInteractionHandler.AreaType.RightHand, LevelCharacterInteractionHandler.AreaType.LeftHand, LevelCharacterInteractionHandler.AreaType.Mouth];

    // Within a finger's reach of the part, touched by the carried thing (a wide one is held far from where it is given),
    // or the part's middle, at any height, not yet behind the finger on its way to the screen's edge.
    private static bool IsOnOrOnTheWay(Vector2 finger, Bounds1D way, Engine.Rendering.Bounds? carried, Vector2 min, Vector2 max) =>
        Vector2.Distance(Vector2.Clamp(finger, min, max), finger) <= LevelItem.FINGER_REACH
        || (carried is { } thing && thing.Min.X <= max.X && thing.Max.X >= min.X && thing.Min.Y <= max.Y && thing.Max.Y >= min.Y)
        || ((min.X + max.X) / 2f is var middle && middle >= way.min && middle <= way.max);

    private static bool IsLiveCandidate(ILevelConsumer consumer, bool mustBeEnabled) =>
        (!mustBeEnabled || consumer is Component { IsActiveAndEnabled: true }) && LevelConsumerExtensionMethods.IsAlive(consumer);

    // An item dragged under a parent (water that keeps it) is matched only against what lies under that parent;
    // otherwise against the registry, which then keeps this drop's order, joined by the undroppable areas under the
    // item. Those are all an undroppable area can win: it never reacts to a drop itself, no behaviour of an item takes
    // one, and it turns the item away only where its width meets the item's base. A level holds one per item, so the
    // rest are neither looked at (the index by x hands over the ones under the base), keyed nor sorted.
    private static List<ILevelConsumer> GetCandidates(LevelItem levelItem, Bounds1D bottomXBounds, float y, out bool isRegistry)
    {
        var parent = levelItem.Transform.Parent;
        List<ILevelConsumer> candidates;
        if (parent is null)
        {
            var registry = LevelConsumers.List;
            registry.RemoveAll(s_isGone);
            var areas = IsDropByCode(levelItem) && !SortsEveryConsumerForDropsByCode ? AreasThatHoldOrTurnAway(registry) : null;
            var joining = ListPool<ILevelConsumer>.Get();
            if (TakesEveryUndroppableArea)
            {
                foreach (var area in LevelUndroppableArea.List)
                {
                    if (area.IsAlive())
                    {
                        joining.Add(area);
                    }
                }
            }
            else
            {
                // The few kept are put in the list's order after the sifting, not the many gathered before it.
                LevelUndroppableAreaIndex.GatherUnder(bottomXBounds, joining, inListOrder: areas is null);
                if (areas is not null)
                {
                    KeepThoseThatMayTurnAway(joining, bottomXBounds, y);
                    LevelUndroppableAreaIndex.PutInListOrder(joining);
                }
            }

            var offered = areas ?? registry;
            isRegistry = areas is null && joining.Count == 0;
            if (joining.Count == 0)
            {
                ListPool<ILevelConsumer>.Release(joining);
                SortForDrop(offered, levelItem.Transform);
                return offered;
            }

            var joined = SortJoinedForDrop(offered, joining, levelItem.Transform);
            if (areas is not null)
            {
                ListPool<ILevelConsumer>.Release(areas);
            }

            return joined;
        }
        else
        {
            isRegistry = false;
            candidates = ListPool<ILevelConsumer>.Get();
            parent.SceneObject.GetComponentsInChildren(candidates);
            candidates.RemoveAll(consumer => consumer is not Component { IsActiveAndEnabled: true } || !LevelConsumerExtensionMethods.IsAlive(consumer));
        }

        SortForDrop(candidates, levelItem.Transform);
        return candidates;
    }

    // A linker that takes the item hands it to its linked area, tested in the linker's place.
    private static bool TryDropThroughLinker(LevelItem levelItem, LevelDropAreaLinker linker, System.Numerics.Vector2 position, Bounds1D bottomXBounds, GameShapeBase touchShape, DropQueryResult result)
    {
        if (!linker.CanConsumeItem(levelItem))
        {
            return false;
        }

        if (linker.GetDropArea() is not { } linked)
        {
            TrovUtils.LogWithInfo("dropArea == null!", linker);
            return false;
        }

        if (!LevelDropAreaQuery.IsDroppableUnderItem(levelItem, linked, position, bottomXBounds, touchShape, out var touchOnly, linker))
        {
            return false;
        }

        result.consumer = linked;
        result.isTouchOnly = touchOnly;
        return true;
    }

    private static bool TryInteractionPass(LevelItem levelItem, List<ILevelConsumer> candidates, DropQueryResult result)
    {
        var itemXBounds = levelItem.GetWorldXBounds();
        // Let go on a small one's hand in front of a grown-up, the thing is for the small one, not for whoever stands behind.
        var aimedBeing = levelItem.FingerReleasePoint is { } finger ? FindBeingDropAreaUnderFinger(levelItem, candidates, finger)?.GetEntity() : null;
        for (var i = 0; i < candidates.Count; i++)
        {
            var consumer = candidates[i];
            if (levelItem.TryDropInteraction(consumer, out var itemData))
            {
                if (levelItem.Multiplayer_CanSendDropItemEvent() && itemData is not null)
                {
                    MPDataHelper_ItemDropInteraction.TrySendEvent(levelItem, consumer, itemData);
                }

                return true;
            }

            if (consumer.TryLevelItemDropInteraction(levelItem, out var consumerData))
            {
                if (levelItem.Multiplayer_CanSendDropItemEvent() && consumerData is not null)
                {
                    MPDataHelper_ConsumerDropInteraction.TrySendEvent(levelItem, consumer, consumerData);
                }

                return true;
            }

            if (consumer is LevelCharacter character && !character.Transform.IsChildOf(levelItem.Transform) && (aimedBeing is null || ReferenceEquals(aimedBeing, character))
                && character.MyGameShape is { } characterShape && IsOverCharacter(levelItem, itemXBounds, characterShape.GetWorldXBounds())
                && levelItem.TryDropInteractionWithCharacter(character, out var characterData))
            {
                result.consumer = character;
                if (levelItem.Multiplayer_CanSendDropItemEvent() && characterData is not null)
                {
                    MPDataHelper_ItemDropCharacterInteraction.TrySendEvent(levelItem, character, characterData);
                }

                return true;
            }
        }

        return false;
    }

    // A seated person whose body would turn the item away takes it into a free hand when the finger let it go on the
    // chest: the hands rest in the lap, right under it. A standing person's chest is often drawn over a table the item
    // is meant for.
    private static LevelCharacter? TryGiveOnChest(LevelItem levelItem, LevelUndroppableArea body)
    {
        if (levelItem.AllowBasicDropOnly || body.GetEntity() is not LevelCharacter { CurrentRestArea: LevelSitArea } character || character.Transform.IsChildOf(levelItem.Transform)
            || !levelItem.TryGiveOnCharacterChest(character, out var data))
        {
            return null;
        }

        if (levelItem.Multiplayer_CanSendDropItemEvent() && data is not null)
        {
            MPDataHelper_ItemDropCharacterInteraction.TrySendEvent(levelItem, character, data);
        }

        return character;
    }

    // The item's drawn width over the character, or the finger let go over it.
    private static bool IsOverCharacter(LevelItem levelItem, Bounds1D itemXBounds, Bounds1D characterXBounds) =>
        itemXBounds.Intersects(characterXBounds) || (levelItem.FingerReleasePoint is { } finger && finger.X >= characterXBounds.min && finger.X <= characterXBounds.max);

    // Of the areas the finger let the item go over, the one whose middle is nearest the finger (a twin stroller's seat).
    private static LevelDropArea? FindDropAreaLetGoOver(LevelItem levelItem, List<ILevelConsumer> candidates, Vector2 finger)
    {
        LevelDropArea? nearest = null;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is LevelDropArea { LetGoShape: not null } area && area.IsLetGoOver(levelItem, finger)
                && Vector2.Distance(new Vector2(area.Transform.Position.X, area.Transform.Position.Y), finger) is var distance && distance < nearestDistance)
            {
                nearest = area;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    // The being's own hand or mouth nearest to where the finger let go, within a fingertip: the finger is what the
    // child aims with, so it wins over a body drawn in front of it.
    private static LevelDropArea? FindBeingDropAreaUnderFinger(LevelItem levelItem, List<ILevelConsumer> candidates, Vector2 finger)
    {
        var fingerXBounds = new Bounds1D(finger.X, 2f * LevelItem.FINGER_REACH);
        LevelDropArea? nearest = null;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not LevelDropArea area || area.GetEntity() is not ILevelLivingBeing || area.MyCShape is not { } shape
                || !LevelDropAreaQuery.PerformBasicTests(area, levelItem, area.GetWorldXBounds(), fingerXBounds))
            {
                continue;
            }

            // Hands held together overlap: the one whose middle is nearer the finger takes it.
            if (!area.TryGetOutlineBounds(out var min, out var max))
            {
                continue;
            }

            var distance = Vector2.Distance(finger, (min + max) / 2f);
            if ((shape.IsPointInsideShape(finger) || Vector2.Distance(Vector2.Clamp(finger, min, max), finger) <= LevelItem.FINGER_REACH) && distance < nearestDistance)
            {
                nearest = area;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    // Let go anywhere over a small being's picture (a corner of its head), the thing goes where the being takes it: a
    // free hand nearest the finger, else its mouth. The child aimed at the being, not at the floor behind it.
    private static LevelDropArea? FindBeingDropAreaOverPicture(LevelItem levelItem, List<ILevelConsumer> candidates, Vector2 finger)
    {
        LevelDropArea? nearest = null;
        var nearestIsMouth = true;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not LevelDropArea area || area.GetEntity() is not Component being || being is not ILevelLivingBeing
                || being.Transform.IsChildOf(levelItem.Transform) || !area.TryGetOutlineBounds(out var min, out var max)
                || !LevelDropAreaQuery.PerformBasicTests(area, levelItem, area.GetWorldXBounds(), area.GetWorldXBounds())
                || !CShapeRaycaster.IsPictureAt(being.SceneObject, finger))
            {
                continue;
            }

            var isMouth = area is LevelAvatarMouthDropArea;
            var distance = Vector2.Distance(finger, (min + max) / 2f);
            if ((nearestIsMouth && !isMouth) || (isMouth == nearestIsMouth && distance < nearestDistance))
            {
                nearest = area;
                nearestIsMouth = isMouth;
                nearestDistance = distance;
            }
        }

        return nearest;
    }
}
