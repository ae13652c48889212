using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using AreaType = Trov.Avatars.LevelCharacterInteractionHandler.AreaType;

namespace Trov.QA.Autoplay;

/// <summary>Seats and beds, hands, and taps on everything that takes one.</summary>
public sealed partial class QAAutoPlayLevel
{
    public IEnumerator DragCharacterToClosestRestArea(LevelCharacter? character)
    {
        if (!character.IsAlive())
        {
            yield break;
        }

        var area = GetClosestVisibleAndAvailableObjects<LevelAvatarRestAreaBase>(character!.Transform.Position.Flat(), a => a.IsAvailableForAvatar());
        if (area is LevelSitArea seat)
        {
            yield return DragCharacterToSitArea(character, seat);
        }
        else if (area is LevelSleepArea bed)
        {
            yield return DragCharacterToSleepArea(character, bed);
        }
    }

    /// <summary>Drags the person so its seat point comes down on the seat.</summary>
    public IEnumerator DragCharacterToSitArea(LevelCharacter? character, LevelSitArea? sitArea)
    {
        if (!character.IsAlive() || !sitArea.IsAlive() || AreaPosition(character!, AreaType.Sit) is not { } sitPoint)
        {
            yield break;
        }

        var position = character!.Transform.Position.Flat();
        yield return DragLevelItemTo(character, sitArea!.Transform.Position.Flat() - sitPoint + position, 0f);
    }

    public IEnumerator DragCharacterToSleepArea(LevelCharacter? character, LevelSleepArea? sleepArea)
    {
        if (!sleepArea.IsAlive())
        {
            yield break;
        }

        yield return DragLevelItemTo(character, sleepArea!.Transform.Position.Flat(), 0f);
    }

    public IEnumerator DragCharacterToClosestDropArea(LevelCharacter? character)
    {
        if (!character.IsAlive())
        {
            yield break;
        }

        var area = GetClosestVisibleAndAvailableObjects<LevelDropArea>(character!.Transform.Position.Flat(), a => a is not LevelFloorArea && a.CanConsumeItem(character));
        yield return DragLevelItemToDropArea(character, area);
    }

    public IEnumerator DragLevelItemToDropArea(LevelItem? item, LevelDropArea? area) =>
        area.IsAlive() ? DragLevelItemTo(item, area!.Transform.Position.Flat(), 0f) : Nothing();

    /// <summary>Drags <paramref name="item"/> so the middle of its picture comes down on a free hand of <paramref name="character"/>.</summary>
    public IEnumerator PutItemInCharacterHand(LevelCharacter? character, LevelItem? item)
    {
        if (!character.IsAlive() || !item.IsAlive() || character!.InteractionHandler is not { } hands)
        {
            yield break;
        }

        AreaType? free = !hands.TryGetHandItem(AvatarHandType.LeftHand, out _) ? AreaType.LeftHand
            : !hands.TryGetHandItem(AvatarHandType.RightHand, out _) ? AreaType.RightHand : null;
        if (free is not { } hand || AreaPosition(character, hand) is not { } handPoint)
        {
            yield break;
        }

        yield return DragTo(item, item!.Transform.Position.Flat() + (handPoint - PictureCentre(item)), 0f);
    }

    /// <summary>Hands the things with animations of their own to the people in view, one each, food and drink last, playing a menu animation after each.</summary>
    public IEnumerator PutItemsInCharactersHandsAndPlayCAAnimations()
    {
        var characters = QAAutoPlayUtils.GetVisibleObjects(c => c is LevelCharacter).Cast<LevelCharacter>().ToList();
        var items = GetVisibleLevelItems(i => i.GetComponent<LevelCAHandlerBase>() is not null)
            .OrderBy(i => i.GetComponent<LevelCAEatableItemHandler>() is not null || i.GetComponent<LevelCADrinkableItemHandler>() is not null ? 1 : 0)
            .ToList();
        while (items.Count > 0 && characters.Count > 0)
        {
            var item = items[0];
            var character = characters[0];
            items.RemoveAt(0);
            characters.RemoveAt(0);
            yield return PutItemInCharacterHand(character, item);
            yield return ClickOnRandomCAAnimationUIItem();
            yield return null;
        }
    }

    /// <summary>Taps, one after another, every thing in view that takes a tap of its own: not people, doors, lifts or the screen's buttons.</summary>
    public IEnumerator ClickOnAllVisibleNonUIObjects()
    {
        var candidates = QAAutoPlayUtils.GetVisibleObjects(c => c is IPointerClickReceiver
                && c.GetType() != typeof(LevelItem)
                && c.SceneObject.GetComponent<UiRect>() is null
                && c is not (LevelLevelSwitcher or LevelElevatorButton or LevelCharacter)
                && (c is not LevelItem || QAAutoPlayLevelLevelItemExtraClickBehaviorMap.HasExtraClickBehavior(c.GetType())))
            .Select(c => c.SceneObject)
            .Distinct()
            .ToList();
        foreach (var obj in candidates)
        {
            if (QAAutoPlayUtils.ShouldConsiderObject(obj))
            {
                yield return Click(obj);
            }
        }
    }

    /// <summary>Where an area of the person stands now (its bone data refreshed); null without one.</summary>
    private static Vector2? AreaPosition(LevelCharacter character, AreaType type)
    {
        if (character.InteractionHandler?.GetAreaByType(type) is not { } area)
        {
            return null;
        }

        area.UpdateBoneData();
        return area.cShapeModel.worldPosition + area.cShapeModel.offset;
    }

    /// <summary>The middle of what the thing draws, else its position.</summary>
    private static Vector2 PictureCentre(LevelItem item) => item.MyRenderer is { } renderer ? renderer.Bounds.Center.Flat() : item.Transform.Position.Flat();
}
