/*
 * Offers three blush animations for the right hand and passes the make-up step on to
 * _makeupDataItemHandler. The moment is set by an event inside the animation, not by its beginning
 * or end.
 */
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A blush brush: the person puts blush on, the make-up it carries, and likes it, or does not.</summary>
public class LevelCABlushItemHandler : LevelCAItemHandlerBase
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDataItemHandler? _makeupDataItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Put_On_Blush_And_Dislike_It", 1),
        new("Put_On_Blush_And_Like_It", 1),
        new("Put_On_Blush_Self", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Blush";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Other events, and targets that are not a LevelCharacter, go no further than the base
        // call. Without a make-up handler the animation plays on but nothing is applied from here.
        if (spineEvent.Name == ADD_SKIN_EVENT && target is LevelCharacter character)
        {
            _makeupDataItemHandler?.OnSpineEventFromCAOnSelf(character);
        }
    }
}
