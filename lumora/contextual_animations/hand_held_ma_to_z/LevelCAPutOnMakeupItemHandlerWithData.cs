using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A makeup item its holder puts on at "Add_Skin", using it up as a drop on the face would.</summary>
public class LevelCAPutOnMakeupItemHandlerWithData : LevelCAItemHandlerWithData
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDropItemHandler? _makeupHandler;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.Name == ADD_SKIN_EVENT && target is LevelCharacter character && _makeupHandler is not null)
        {
            _makeupHandler.DropOnCharacter(character);
        }
    }
}
