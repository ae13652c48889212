/*
 * Offers three camera animations, names the right hand as the hand on attach and replays a
 * particle effect on animation events. The menu picture is loaded from a fixed path instead of
 * being left to the base handler.
 */
using Engine.Particles;
using Engine.Rendering;
using Engine.Skeletal;
using KelmCore;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A premiere's camera on the shoulder, flashing at every event of its animations.</summary>
public class LevelCAPremiereCinemaCameraItemHandler : LevelCAItemHandlerBase
{
    public const string MAIN_THUMB = "ContextualAnimationMenu/Character/Camera/Camera_L116_Thumb";

    public ParticleEmitter? _particleSystem;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Shooting_Video", 0),
        new("Taking_Pictures", 0),
        new("1_Shot", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Camera";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.RightHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Neither the event's name nor the target is checked, so any event added to these
        // animations sets off the effect too.
        HeldPropEffects.Replay(_particleSystem);
    }

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = Utils.LoadFromResources<Sprite>(MAIN_THUMB);
        // False when the picture could not be loaded, so true always comes with a usable sprite.
        return sprite is not null;
    }
}
