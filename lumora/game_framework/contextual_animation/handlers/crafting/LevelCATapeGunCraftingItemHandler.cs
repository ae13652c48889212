namespace Trov.ContextualAnimation;

/// <summary>A tape gun: a moment into the animation it makes something of a box.</summary>
public class LevelCATapeGunCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public override string GetAnimationNameForAllConfigItems() => "Crafting_General";
}
