namespace Trov.ContextualAnimation;

/// <summary>A pair of knitting needles: a moment into the animation it makes something of yarn.</summary>
public class LevelCAKnittingNeedleCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public override string GetAnimationNameForAllConfigItems() => "Crafting_Knitting_Needle";
}
