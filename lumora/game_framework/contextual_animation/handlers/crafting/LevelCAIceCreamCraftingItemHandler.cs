namespace Trov.ContextualAnimation;

/// <summary>A ice-cream brush: a moment into the animation it makes something of an ice cream.</summary>
public class LevelCAIceCreamCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public override string GetAnimationNameForAllConfigItems() => "Crafting_Brush";
}
