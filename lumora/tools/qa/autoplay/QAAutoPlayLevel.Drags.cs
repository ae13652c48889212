/*
 * Coroutines that drag things in view onto consumers, in two separate ways. For plain drops, each
 * consumer is paired with the first thing that TryFit accepts, and TryFit leaves people to
 * TryCharacterTarget. For drag actions, the thing comes first: its handler names the good targets,
 * and TryDragActionTarget finds the point to touch. A record of things and the consumers they went
 * to can be shared between passes, so that later passes turn to fresh things. Both ways collect
 * their things once at the start and check them again before each drag, since the game runs on
 * during the yields.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;
using Trov.Level.Queries;
using Trov.Shapes;
using AreaType = Trov.Avatars.LevelCharacterInteractionHandler.AreaType;

namespace Trov.QA.Autoplay;

/// <summary>Things dragged onto what takes them: mouths, bodies, shelves and floors, and the targets of drag actions.</summary>
public sealed partial class QAAutoPlayLevel
{
    // The drop query's sideways ranges wide open: the auto-play asks only whether the area would take the thing at all.
    private static readonly Bounds1D s_everywhere = new(0f, 10000f);

    /// <summary>Onto people, eaters, shelves and the floors of things, never onto the place's own floors or guards.</summary>
    public IEnumerator DragVisibleLevelItemsToRandomDropConsumers(int maxLevelItems) =>
        DragVisibleLevelItemsToRandomConsumers(maxLevelItems, c => c is not (LevelUndroppableArea or LevelDragActionArea or LevelBlockedArea)
            && !(c is LevelFloorArea floor && floor.OwnerEntity is null));

    /// <summary>Each consumer in view, people first, takes at most one thing that fits it, dragged so it lands where it is taken.</summary>
    public IEnumerator DragVisibleLevelItemsToRandomConsumers(int maxLevelItems, Func<ILevelConsumer, bool> consumerCondition)
    {
        LevelUndroppableArea.SortedUndroppableAreas();
        // Things with a drag action are left to the other way, except drinks, which can also be
        // brought to a person's mouth here.
        var items = GetVisibleLevelItems(i => i.IsActiveAndEnabled
            && (i.GetComponent<ILevelDragActionItemHandler>() is null || i.GetComponent<LevelDrinkableItemHandler>() is not null));
        var consumers = GetVisibleConsumers(consumerCondition);
        // The limit is spent in this order, so when it is small, people may use it all up.
        var ordered = consumers.Where(c => c is LevelCharacter).Concat(consumers.Where(c => c is not LevelCharacter)).ToList();
        var count = 0;
        foreach (var consumer in ordered)
        {
            if (count >= maxLevelItems)
            {
                yield break;
            }

            // The consumers were collected before the first drag, and an earlier drag may have
            // removed or disabled this one.
            if (!LevelConsumerExtensionMethods.IsAlive(consumer) || consumer is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            // Runs from the end, so the last fitting thing is taken.
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (!TryFit(item, consumer, out var destination))
                {
                    continue;
                }

                // Removed before the drag and whatever its outcome, so no later consumer in this
                // call is offered the same thing.
                items.RemoveAt(i);
                count++;
                yield return DragLevelItemTo(item, destination, 0f);
                break;
            }
        }
    }

    /// <summary>Up to <paramref name="count"/> passes of drag actions, sharing one record; stops after a pass that took no new thing.</summary>
    public IEnumerator DragVisibleLevelItemsToRandomDragActionConsumers_Multiple(int count, int maxLevelItems)
    {
        var used = new Dictionary<LevelItem, HashSet<ILevelConsumer>>();
        for (var pass = 0; pass < count; pass++)
        {
            // The record grows by one entry per thing tried. With five things, a limit of two and
            // a target for each, the passes add 2, 2 and 1; the fourth adds none and ends the
            // loop.
            var before = used.Count;
            yield return DragVisibleLevelItemsToRandomDragActionConsumers(maxLevelItems, used);
            if (used.Count == before)
            {
                yield break;
            }
        }
    }

    /// <summary>Each thing with a drag action goes to a target it accepts, those nobody used yet first, and rests there a second.</summary>
    public IEnumerator DragVisibleLevelItemsToRandomDragActionConsumers(int maxLevelItems, Dictionary<LevelItem, HashSet<ILevelConsumer>>? usedConsumersForLevelItems = null)
    {
        LevelUndroppableArea.SortedUndroppableAreas();
        var used = usedConsumersForLevelItems ?? new Dictionary<LevelItem, HashSet<ILevelConsumer>>();
        // Everything used by earlier passes, in one set; it is kept in step below as this pass
        // uses more.
        var allUsed = used.Values.SelectMany(s => s).ToHashSet();
        var items = GetVisibleLevelItems(i => i.IsActiveAndEnabled && i.GetComponent<ILevelDragActionItemHandler>() is Component { IsActiveAndEnabled: true } && !used.ContainsKey(i));
        var count = 0;
        while (items.Count > 0 && count < maxLevelItems)
        {
            var item = items[^1];
            items.RemoveAt(items.Count - 1);
            if (!item.IsAlive() || !item.IsActiveAndEnabled || item.GetComponent<ILevelDragActionItemHandler>() is not { } handler
                || handler is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            // Asked anew for each thing, because the drag before it may have changed what is in
            // view.
            var candidates = GetVisibleConsumers(handler.IsConsumerGoodTarget);
            // Order is kept within both groups: if A is used and B and C are not, A, B, C becomes
            // B, C, A, and B is tried.
            candidates = candidates.Where(c => !allUsed.Contains(c)).Concat(candidates.Where(allUsed.Contains)).ToList();
            if (!used.TryGetValue(item, out var mine))
            {
                // Recorded before a target is known, so a thing that finds none still counts as
                // tried and later passes skip it.
                used[item] = mine = new HashSet<ILevelConsumer>();
            }

            var target = candidates.FirstOrDefault(c => !mine.Contains(c)) ?? candidates.FirstOrDefault();
            // Only the chosen target is tried; if it cannot be touched, the thing is passed over
            // without adding to the count.
            if (target is null || !LevelConsumerExtensionMethods.IsAlive(target) || !TryDragActionTarget(handler, target, out var point))
            {
                continue;
            }

            mine.Add(target);
            allUsed.Add(target);
            var shape = handler.DragActionHandler.HitShape is { } hit ? hit.Transform.Position.Flat() : item.Transform.Position.Flat();
            count++;
            // Shifts the thing so that its hit shape, not its origin, lands on the point. With the
            // thing at (2, 0), the shape at (3, 1) and the point at (10, 5), it is dragged to (9,
            // 4). Without a hit shape the sum is the point itself.
            yield return DragLevelItemTo(item, item.Transform.Position.Flat() + point - shape, 1f);
        }
    }

    /// <summary>
    /// For a person and a handler that works on a body area, the point is that area, and a person
    /// without it is refused. Other targets are tested for visibility at their own position.
    /// </summary>
    private static bool TryDragActionTarget(ILevelDragActionItemHandler handler, ILevelConsumer target, out Vector2 point)
    {
        point = default;
        if (target is LevelCharacter character && handler is ILevelDragActionCharacterAreaItemHandler areaHandler)
        {
            if (AreaPosition(character, areaHandler.GetAreaTypeToCheck()) is not { } area)
            {
                return false;
            }

            point = area;
            return IsVisibleTouch(handler, area, target);
        }

        if (target.GetTransform() is not { } at || !IsVisibleTouch(handler, at.Position.Flat(), target))
        {
            return false;
        }

        // Aims at the centre of the first sprite or mesh found, inactive ones included, since the
        // target's origin may lie away from its picture.
        point = at.SceneObject.GetComponentsInChildren<Drawable>(includeInactive: true).FirstOrDefault(d => d is SpriteView or MeshView) is { } picture
            ? picture.Bounds.Center.Flat()
            : at.Position.Flat();
        return true;
    }

    private static bool IsVisibleTouch(ILevelDragActionItemHandler handler, Vector2 point, ILevelConsumer consumer) =>
        handler is Component component && LevelUtils.IsTouchingPointVisibleToUser(component.Transform, point, consumer);

    /// <summary>Whether <paramref name="item"/> fits <paramref name="consumer"/>, and where to drag it so it is taken there.</summary>
    private static bool TryFit(LevelItem item, ILevelConsumer consumer, out Vector2 destination)
    {
        destination = default;
        if (!item.IsAlive() || !item.IsActiveAndEnabled)
        {
            return false;
        }

        var position = item.Transform.Position.Flat();
        // People are settled entirely here; one who cannot take the thing is not tried as an eater
        // or an area below.
        if (consumer is LevelCharacter character)
        {
            if (!TryCharacterTarget(item, character, out var target))
            {
                return false;
            }

            // Brings the picture's centre to the target rather than the thing's origin. With the
            // thing at (1, 1), its centre at (1, 3) and the target at (5, 6), it is dragged to (5,
            // 4).
            destination = position + target - PictureCentre(item);
            return true;
        }

        var eatable = item.GetComponent<LevelEatableItemHandler>() is not null;
        if (consumer is ILevelEater eater && eatable)
        {
            if (eater.GetMouthTransform() is not { } mouth || !LevelUtils.IsTouchingPointVisibleToUser(item.Transform, mouth.Position.Flat(), consumer))
            {
                return false;
            }

            destination = position + mouth.Position.Flat() - PictureCentre(item);
            return true;
        }

        if (consumer is LevelHangArea && item.HasLevelItemsOnSelf())
        {
            return false;
        }

        var at = consumer.GetTransform()?.Position.Flat() ?? position;
        // Drop areas skip this test because their landing point is not chosen yet; it is tested at
        // the end.
        if (consumer is not LevelDropArea && !LevelUtils.IsTouchingPointVisibleToUser(item.Transform, at, consumer))
        {
            return false;
        }

        // Also refuses the area the thing already belongs to, found as the nearest one above its
        // parent, so a drag does not put it back where it was.
        if (consumer is LevelConsumerAreaBase area && (!area.CanConsumeItem(item) || item.Transform.Parent?.SceneObject.GetComponentInParent<LevelConsumerAreaBase>(includeInactive: true) == area))
        {
            return false;
        }

        if (consumer is not (LevelDropArea or LevelHangArea))
        {
            // Other consumers take only the kinds the pairing table names.
            return false;
        }

        if (consumer is not LevelDropArea drop)
        {
            destination = at;
            return true;
        }

        if (!LevelDropAreaQuery.PerformBasicTests(drop, item, s_everywhere, s_everywhere))
        {
            return false;
        }

        // One random spot is drawn and tested; if it is hidden, the pair does not fit this time,
        // though another call might succeed.
        destination = drop.GetRandomPositionForItem(item);
        return LevelUtils.IsTouchingPointVisibleToUser(item.Transform, destination, consumer);
    }

    /// <summary>Food and drink at the mouth while the person may eat; else a piece of clothing where it is put on; nothing else.</summary>
    private static bool TryCharacterTarget(LevelItem item, LevelCharacter character, out Vector2 target)
    {
        target = default;
        var eatable = item.GetComponent<LevelEatableItemHandler>() is not null;
        var drink = item.GetComponent<LevelDrinkableItemHandler>();
        // Once a person may eat and the thing is food or drink, only the mouth counts; a failure
        // there does not go on to clothing.
        if (character.CanEatOrDrink() && (eatable || drink is not null))
        {
            // Reads as (a drink that cannot be drunk) or (no mouth area), so food that is also a
            // drink is refused while it cannot be drunk.
            if (drink is not null && !drink.CanBeDrinked() || AreaPosition(character, AreaType.Mouth) is not { } mouth)
            {
                return false;
            }

            target = mouth;
            return LevelUtils.IsTouchingPointVisibleToUser(item.Transform, target, character);
        }

        // Clothing that carries other things is refused, as is a kind for which the person has no
        // area.
        if (item is not LevelClothingItem clothing || clothing.HasLevelItemsOnSelf() || character.InteractionHandler is not { } hands
            || !hands.TryGetClothingArea((CharacterClothingType)clothing.GetLevelClothingType(), out var area) || area is null)
        {
            return false;
        }

        // Comes before the shape is read, so that the target is worked out from refreshed bone
        // data.
        area.UpdateBoneData();
        target = area.cShapeModel.worldPosition + area.cShapeModel.offset;
        return LevelUtils.IsTouchingPointVisibleToUser(item.Transform, target, character);
    }
}
