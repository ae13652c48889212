namespace Trov.ContextualAnimation;

/// <summary>A screwdriver: a moment into the animation it makes something of wood.</summary>
public class LevelCAScrewdriverCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public override string GetAnimationNameForAllConfigItems() => "Crafting_Screwdriver";
}
