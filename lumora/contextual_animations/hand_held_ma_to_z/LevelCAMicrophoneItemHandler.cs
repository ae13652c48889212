/*
 * Runs a note emitter alongside two singing animations held in the left hand. OnAnimationBegin
 * starts the emitter and OnAnimationEnd stops it, each after the base handling and only when the
 * target is a character.
 */
using Engine.Particles;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A microphone in the left hand: notes fly from it while the person sings.</summary>
public class LevelCAMicrophoneItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Optional: without an emitter the singing animations go through the base handling alone.
    /// </summary>
    public ParticleEmitter? _particleSystem;

    private readonly List<LevelCAConfig> _configs = [new("Singing_Loop", 0), new("Singing_Island", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Singing";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter && _particleSystem is { } notes)
        {
            notes.Play();
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Uses the same test as the start, so whatever was started for a character is stopped for
        // one.
        if (target is LevelCharacter && _particleSystem is { } notes)
        {
            notes.Stop();
        }
    }
}
