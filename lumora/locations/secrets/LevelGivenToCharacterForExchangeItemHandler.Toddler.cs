using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level;

/// <summary>
/// A toddler takes a thing in more ways than a person's hands: a snack eaten at its mouth, a piece of clothing put on,
/// a thing that lands in its mouth. Each starts the trade too; a snack's trade waits for the toddler to finish eating.
/// </summary>
public partial class LevelGivenToCharacterForExchangeItemHandler
{
    // Never reports an interaction: the toddler still eats the snack or wears the piece the usual way.
    private void TryDropInteraction(ILevelConsumer consumer, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (!LevelManager.IsManagerPostInit() || _levelItem is not { } item)
        {
            return;
        }

        switch (consumer)
        {
            case LevelToddler toddler when IsMeal(item) && toddler.CanEatOrDrink() && LevelBeingEating.IsOverMouth(toddler, item, LevelToddler.MOUTH_BONE):
                _waitForCurrentCurrentAnimationEnd = true;
                OnPlacedOnAvatarWithHands(toddler, ItemOnAvatarType.None);
                _waitForCurrentCurrentAnimationEnd = false;
                break;
            case LevelToddlerClothingArea area when item is LevelClothingItem clothing && area.CanWearHere(clothing)
                && area.SceneObject.GetComponentInParent<LevelToddler>(includeInactive: true) is { } wearer:
                OnPlacedOnAvatarWithHands(wearer, ItemOnAvatarType.None);
                break;
        }
    }

    // A thing that lands on one of a toddler's centred places: in its mouth it is held by no hand.
    private void OnEndLand(LevelDropArea? dropArea)
    {
        if (!LevelManager.IsManagerPostInit() || dropArea is not LevelSingleCenteredItemDropArea
            || dropArea.SceneObject.GetComponentInParent<LevelToddler>(includeInactive: true) is not { } toddler)
        {
            return;
        }

        var type = dropArea is LevelAvatarMouthDropArea ? ItemOnAvatarType.None : toddler.GetHandTypeForDropArea(dropArea).GetItemOnAvatarType();
        OnPlacedOnAvatarWithHands(toddler, type);
    }

    private static bool IsMeal(LevelItem item) =>
        item.GetComponent<LevelEatableItemHandler>() is not null || item.GetComponent<LevelCADrinkableItemHandler>() is not null;
}
