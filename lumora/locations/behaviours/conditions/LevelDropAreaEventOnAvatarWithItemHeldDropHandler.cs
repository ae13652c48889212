using Engine;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>An area's drop events that fire only for a person or toddler holding a given thing in a hand: the guard lets in the child with the ticket.</summary>
public class LevelDropAreaEventOnAvatarWithItemHeldDropHandler : LevelDropAreaEventOnItemDropHandler
{
    public PDPrefabReference _heldItem = new();

    public bool IsConditionMetForAvatar(LevelItem? item) => item switch
    {
        LevelCharacter character when character.InteractionHandler is { } hands =>
            (hands.TryGetHandItem(AvatarHandType.LeftHand, out var left) && IsConditionMetForItemHeld(left))
            || (hands.TryGetHandItem(AvatarHandType.RightHand, out var right) && IsConditionMetForItemHeld(right)),
        LevelToddler toddler =>
            (toddler.TryGetHandItem(AvatarHandType.LeftHand, out var left) && IsConditionMetForItemHeld(left))
            || (toddler.TryGetHandItem(AvatarHandType.RightHand, out var right) && IsConditionMetForItemHeld(right)),
        _ => false,
    };

    public bool IsConditionMetForItemHeld(LevelItem? heldItem) =>
        heldItem.IsAlive() && _heldItem.IsValid() && heldItem.GetPDPrefab()?.PrefabGuid == _heldItem.prefabGuid;

    protected override void OnCreate()
    {
        // Only drops during play count: what already lies there at a load fires nothing.
        _invokeDropEventOnPostInit = false;
        _invokePickUpEventOnPostInit = false;
        base.OnCreate();
    }

    protected override void OnItemEndDrop(LevelItem item)
    {
        if (IsConditionMetForAvatar(item))
        {
            base.OnItemEndDrop(item);
        }
    }

    protected override void OnItemPickUp(LevelItem item)
    {
        if (IsConditionMetForAvatar(item))
        {
            base.OnItemPickUp(item);
        }
    }
}
