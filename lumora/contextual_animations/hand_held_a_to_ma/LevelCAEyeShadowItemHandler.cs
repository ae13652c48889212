/*
 * Turns animation cues into makeup on a person: OnAnimationEvent picks the holder or a partner by
 * the cue's name and hands that person to the makeup data handler, which does the painting.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>Eye shadow: the holder paints itself at "Add_Skin", and at any other event the partner facing it from near enough.</summary>
public class LevelCAEyeShadowItemHandler : LevelCAItemHandlerBase
{
    public const string ADD_SKIN_EVENT = "Add_Skin";

    public LevelMakeupDataItemHandler? _makeupDataItemHandler;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Put_Eye_Shadow_Self", 1),
        new("Put_EyeShadow_Other", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Eyeshadow";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter holder || !_makeupDataItemHandler.IsAlive())
        {
            return;
        }

        // The partner is the nearest person in front who faces the holder, strictly nearer than
        // 2.75: one at 2.0 is painted, one at exactly 2.75 is not, and with nobody in reach the
        // cue paints no one.
        var who = spineEvent.Name == ADD_SKIN_EVENT ? holder : LevelCAFacingPartner.FindInReach(holder);
        if (who is not null)
        {
            _makeupDataItemHandler!.OnSpineEventFromCAOnSelf(who);
        }
    }
}
