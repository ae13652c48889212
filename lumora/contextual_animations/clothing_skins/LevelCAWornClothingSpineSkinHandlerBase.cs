using Engine.Skeletal;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A worn piece's animations on its wearer: a few gestures with it, and one that takes it off, whose first event
/// "Remove_Skin" throws the piece into the level.
/// </summary>
public abstract class LevelCAWornClothingSpineSkinHandlerBase : LevelCASpineSkinHandlerBase
{
    public const string REMOVE_SKIN_EVENT = "Remove_Skin";
    public const string ADD_SKIN_EVENT = "Add_Skin";

    private bool _didEventHappened;

    /// <summary>The wearer's clothing type (of its species' kinds) taking the piece off throws.</summary>
    protected abstract int ClothingType { get; }

    /// <summary>Whether taking the piece off leaves the pieces of its child categories on.</summary>
    protected virtual bool IgnoreChildCategories => false;

    /// <summary>Whether taking the piece off lets the skins that hang on it go too.</summary>
    protected virtual bool InitiateChainEvent => true;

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

    /// <summary>The piece falls off its wearer as an item and its skin goes; on a wearer of another class nothing is removed.</summary>
    public void TakeOffClothing(ICATarget target)
    {
        if (GetWearerClothingHandler(target) is { } clothing)
        {
            clothing.TryRemoveSkinAndThrowClothingItem(ClothingType, out _, IgnoreChildCategories, InitiateChainEvent);
            return;
        }

        Trov.TrovUtils.LogErrorWithInfo("Skin wasn't removed!", this);
    }

    /// <summary>The clothing of the wearer class the piece belongs to; a person's by default.</summary>
    protected virtual LevelAvatarClothingHandler? GetWearerClothingHandler(ICATarget target) => (target as LevelCharacter)?.ClothingHandler;

    /// <summary>The piece's own menu picture; a picture the game does not ship leaves the usual one, quietly.</summary>
    protected static bool TryLoadMainThumb(string path, out Engine.Rendering.Sprite? sprite)
    {
        sprite = !string.IsNullOrEmpty(path) && Engine.Resources.Resources.Exists(path) ? KelmCore.Utils.LoadFromResources<Engine.Rendering.Sprite>(path) : null;
        return sprite is not null;
    }
}
