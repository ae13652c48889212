/*
 * Offers two left-handed inspection animations from the shared "General" folder and writes the
 * skeleton events they raise to the log.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A make-up container looked into and checked for being empty, in the left hand.</summary>
public class LevelCAMakeUpContainerItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The pictures need explicit paths because they lie under "Makeup_Container", while the folder
    /// given for the animations is "General".
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_Investigate", 1, thumbPathOverride: "Makeup_Container/Look_Investigate"),
        new("Check_If_Empty", 1, thumbPathOverride: "Makeup_Container/Check_If_Empty"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Beyond the base's handling an event only leaves this line; GetType gives the runtime
        // type, so a subclass would log under its own name.
        Log.Info($"{GetType().Name}: event[{spineEvent.Name}]", this);
    }
}
