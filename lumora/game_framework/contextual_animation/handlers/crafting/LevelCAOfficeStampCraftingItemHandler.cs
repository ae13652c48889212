namespace Trov.ContextualAnimation;

/// <summary>An office stamp: pressed a little longer, it makes its thing one and a half seconds in.</summary>
public class LevelCAOfficeStampCraftingItemHandler : LevelCADelayedCraftingItemHandlerBase
{
    public const float OFFICE_STAMP_DELAY = 1.5f;

    public override string GetAnimationNameForAllConfigItems() => "Stamp";

    public override string GetFolderName() => "Stamp";

    public override float GetCraftDelay() => OFFICE_STAMP_DELAY;
}
