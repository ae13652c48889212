namespace Trov.ContextualAnimation;

/// <summary>A birthday piping bag: a moment into the animation it makes something of a cake.</summary>
public class LevelCABirthDayPipingBagCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public override string GetAnimationNameForAllConfigItems() => "Crafting_General";
}
