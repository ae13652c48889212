/*
 * Fires the particle emitter on spine events, whatever their name, after rewriting its first burst
 * to suit the animation playing. The rewritten burst stays on the emitter, so OnAnimationEvent
 * sets count and cycles anew each time.
 */
using Engine.Particles;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A sparkle cannon: every whoosh fires 20 sparkles, twenty times over when it whooshes too much.</summary>
public class LevelCASparklesCannonItemHandler : LevelCAItemHandlerBase
{
    public const string TOO_MUCH_ANIMATION_NAME = "Woosh_Too_Much";
    public const int SPARKLES_PER_BURST = 20;
    public const int TOO_MUCH_CYCLES = 20;

    public ParticleEmitter? _particleSystem;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Woosh_Small", 1, folderNameOverride: "Magic_Wand"),
        new(TOO_MUCH_ANIMATION_NAME, 1, folderNameOverride: "Magic_Wand"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Confetti_Cannon";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (_particleSystem is null)
        {
            return;
        }

        // The name may stand anywhere in the track name, so a folder in front does no harm. Too
        // much gives 20 cycles of 20, or 400 sparkles, against 20 for a small whoosh.
        var cycles = trackEntry.Animation.Name.Contains(TOO_MUCH_ANIMATION_NAME, StringComparison.Ordinal) ? TOO_MUCH_CYCLES : 1;
        var burst = _particleSystem.Emission.BurstCount > 0 ? _particleSystem.Emission.GetBurst(0) : new ParticleBurst(0f, SPARKLES_PER_BURST);
        // Only count and cycles are replaced; a burst already set up on the emitter keeps its
        // other values, such as its time.
        var rewritten = burst with { Count = SPARKLES_PER_BURST, Cycles = cycles };
        // SetBurst needs an existing slot 0, so an emitter without bursts is given a new set
        // instead.
        if (_particleSystem.Emission.BurstCount > 0)
        {
            _particleSystem.Emission.SetBurst(0, rewritten);
        }
        else
        {
            _particleSystem.Emission.SetBursts(rewritten);
        }

        _particleSystem.Play();
    }
}
