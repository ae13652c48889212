/*
 * Ties the sponge's foam to the length of an animation: OnAnimationBegin puts the sponge in a
 * character's left hand and starts the particles, and OnAnimationEnd stops them. Both animations
 * behave alike.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A cleaning sponge that foams while it wipes the table or the window.</summary>
public class LevelCASpongeItemHandler : LevelCAItemHandlerBase
{
    public LevelSponge? _sponge;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Cleaning_The_Table", 0),
        new("Cleaning_The_Window", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cleaning";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
            _sponge?.ParticleSystemSetActive(true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Stops the foam without asking what the target is, unlike the begin, so no kind of target
        // can end with it still running.
        _sponge?.ParticleSystemSetActive(false);
    }
}
