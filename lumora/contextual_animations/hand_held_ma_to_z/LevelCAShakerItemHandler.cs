/*
 * Times a particle emitter to the salt animation with two delayed calls instead of animation
 * events. OnAnimationBegin settles the shaker in the left hand for both animations, and for the
 * salt one schedules ToggleParticles on and then off, keeping both ids for the next begin to
 * cancel.
 */
using Engine.Particles;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A salt shaker: salt falls from 0.2 s to 1.5 s after "Adding_Salt" begins; a new begin starts the timing again.</summary>
public class LevelCAShakerItemHandler : LevelCAItemHandlerBase
{
    public const string ADDING_SALT_ANIMATION_NAME = "Adding_Salt";
    public const float SALT_ON_SECONDS = 0.2f;
    public const float SALT_OFF_SECONDS = 1.5f;

    public ParticleEmitter? _particleSystem;

    private readonly List<LevelCAConfig> _configs =
    [
        new(ADDING_SALT_ANIMATION_NAME, 1),
        new("Shake_Empty", 1),
    ];

    private int _particleOnTweenID;
    private int _particleOffTweenID;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Shaker";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter)
        {
            return;
        }

        EnsureHand(target, AvatarHandType.LeftHand);
        if (config.name != ADDING_SALT_ANIMATION_NAME)
        {
            return;
        }

        // Both waiting calls go before new ones are made. If the animation began again after 1 s,
        // the old off call would otherwise come 0.5 s into the new run and cut the salt 1 s early.
        TrovUtils.TryCancelTween(SceneObject, ref _particleOnTweenID, false, false);
        TrovUtils.TryCancelTween(SceneObject, ref _particleOffTweenID, false, false);
        _particleOnTweenID = Tweens.Call(SceneObject, SALT_ON_SECONDS, () => ToggleParticles(true)).Id;
        _particleOffTweenID = Tweens.Call(SceneObject, SALT_OFF_SECONDS, () => ToggleParticles(false)).Id;
    }

    public void ToggleParticles(bool on) => HeldPropEffects.SetEmission(_particleSystem, on);
}
