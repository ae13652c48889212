namespace Trov.ContextualAnimation;

/// <summary>A stamp: a moment into the animation it makes something of paper.</summary>
public class LevelCAStampCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public override string GetAnimationNameForAllConfigItems() => "Stamp_Expressive";
}
