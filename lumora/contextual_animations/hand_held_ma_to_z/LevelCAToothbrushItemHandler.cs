/*
 * Plays a brushing animation from the "Tooth_Brush" folder and switches the foam particles on when
 * it begins and off when it ends.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toothbrush that foams while its holder brushes.</summary>
public class LevelCAToothbrushItemHandler : LevelCAItemHandlerBase
{
    public LevelToothBrushItemHandler? _toothBrushItemHandler;

    private readonly List<LevelCAConfig> _configs = [new("Brush_Teeth_Loop", 0)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tooth_Brush";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Foam and the move to the left hand are for a LevelCharacter; other targets get the base
        // behaviour alone.
        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.LeftHand);
            _toothBrushItemHandler?.ParticleSystemSetActive(true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Switched off for any kind of target, so foam cannot outlast the animation's end.
        _toothBrushItemHandler?.ParticleSystemSetActive(false);
    }
}
