using Engine.Skeletal;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A worn piece's animations on a person: a few gestures with it, and one that takes it off, whose first event
/// "Remove_Skin" throws the piece into the level.
/// </summary>
public abstract class LevelCAWornClothingSpineSkinHandlerBase : LevelCASpineSkinHandlerBase
{
    public const string REMOVE_SKIN_EVENT = "Remove_Skin";
    public const string ADD_SKIN_EVENT = "Add_Skin";

    private bool _didEventHappened;

    /// <summary>The kind of piece taking it off throws.</summary>
    protected abstract CharacterClothingType ClothingType { get; }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (_didEventHappened)
        {
            return;
        }

        // Only an animation's first event counts: a later one of the same play is ignored.
        _didEventHappened = true;
        OnFirstAnimationEvent(target, spineEvent.Name);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _didEventHappened = false;
    }

    protected virtual void OnFirstAnimationEvent(ICATarget target, string eventName)
    {
        if (eventName == REMOVE_SKIN_EVENT)
        {
            TakeOffClothing(target);
        }
    }

    /// <summary>The piece falls off a person as an item and its skin goes; on any other wearer nothing is removed.</summary>
    public void TakeOffClothing(ICATarget target)
    {
        if (target is LevelCharacter { ClothingHandler: { } clothing })
        {
            clothing.TryRemoveSkinAndThrowClothingItem((int)ClothingType, out _, false, true);
            return;
        }

        Trov.TrovUtils.LogErrorWithInfo("Skin wasn't removed!", this);
    }
}
