namespace Trov.ContextualAnimation;

/// <summary>A piping bag: a moment into the animation it makes something of a treat.</summary>
public class LevelCAPipingBagCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public override string GetAnimationNameForAllConfigItems() => "Crafting_General";
}
