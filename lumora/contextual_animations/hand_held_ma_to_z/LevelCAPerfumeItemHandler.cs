/*
 * Runs one left-hand animation and ties the perfume's particles to it: they are switched on when
 * the animation begins on a character and off when it ends. Both steps go through the same perfume
 * reference and do nothing while it is null.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A perfume in the left hand: putting it on puffs its clouds for as long as the animation plays.</summary>
public class LevelCAPerfumeItemHandler : LevelCAItemHandlerBase
{
    public const string PUTTING_ON_ANIMATION = "Putting_On_Perfume";

    public LevelPerfume? _perfume;

    private readonly List<LevelCAConfig> _configs = [new(PUTTING_ON_ANIMATION, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Perfume";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter)
        {
            _perfume?.ParticlesSetActive(true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter)
        {
            _perfume?.ParticlesSetActive(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A reference that is already set is kept; only a missing one is looked up on this object.
        _perfume ??= GetComponent<LevelPerfume>();
    }
}
