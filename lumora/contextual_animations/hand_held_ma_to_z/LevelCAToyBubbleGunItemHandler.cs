/*
 * Turns the bubble emitter on when one of its animations begins on a LevelCharacter and off when
 * it ends. The same character check moves the gun to the left hand.
 */
using Engine.Particles;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toy bubble gun that blows bubbles while its animation plays.</summary>
public class LevelCAToyBubbleGunItemHandler : LevelCAItemHandlerBase
{
    public ParticleEmitter? _bubblesParticles;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Making_Lots_Of_Bubbles", 1),
        new("Shooting_Bubbles", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toy_Gun";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        // The base handling comes first, and the hand and bubbles are set on top of it.
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
            HeldPropEffects.SetEmission(_bubblesParticles, true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Stops emission whatever the target is, although starting it needs a LevelCharacter.
        HeldPropEffects.SetEmission(_bubblesParticles, false);
    }
}
