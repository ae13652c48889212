using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A worn accessory whose menu is mostly its removal: taking it off throws only its own piece to the floor, leaving
/// what hangs on it. Some accessories come off at any event of their animations, the others only at "Remove_Skin".
/// </summary>
public abstract class LevelCAAccessoryRemovalSpineSkinHandlerBase : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    /// <summary>Whether any event of the accessory's animations takes it off, not only "Remove_Skin".</summary>
    protected virtual bool IsRemovedByAnyEvent => false;

    protected override string MainThumbPath => string.Empty;

    protected override void OnFirstAnimationEvent(ICATarget target, string eventName)
    {
        if (IsRemovedByAnyEvent && target is Trov.Avatars.LevelCharacter)
        {
            TakeOffClothing(target);
            return;
        }

        if (target is Trov.Avatars.LevelCharacter)
        {
            base.OnFirstAnimationEvent(target, eventName);
        }
    }
}
