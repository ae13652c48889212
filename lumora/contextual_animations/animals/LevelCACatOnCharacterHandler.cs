using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A cat a person holds in its arms: the person cradles it on the pet holder bone of its hand, and may pet it there
/// while the cat leans into the hand.
/// </summary>
public sealed class LevelCACatOnCharacterHandler : LevelCAPetOnCharacterHandlerBase
{
    public const string FOLDER = "Pet_Cat_Interactions";
    public const string PET_HOLDER_BONE = "Pet_Holder_Hand";
    public const string HOLDING_ANIMATION = "CA/Pet_Cat_Interactions/Holding_Cat";
    public const string HELD_POSE = "Avatar_Interactions_Held/Holding_Cat";
    public const string PETTING_CAT_HELD = "Petting_Cat_Held";

    private static readonly Vector2 s_pivotOnBone = new(0.5f, 0f);

    private readonly List<LevelCAConfig> _configs = [new LevelCAConfig(PETTING_CAT_HELD, 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetBoneName() => PET_HOLDER_BONE;

    public override Vector2? GetPivotOnBone() => s_pivotOnBone;

    public override string? GetLockedAnimationName() => HOLDING_ANIMATION;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    /// <summary>Taken into the arms, the cat faces the default way and rests in its held pose.</summary>
    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (GetComponent<LevelCat>() is { } cat)
        {
            // Flipping resets the plain scale, which under the person's scaled bone would halve the cat on screen.
            var size = cat.Transform.LocalScale;
            cat.SetFlipped(false, true);
            cat.Transform.LocalScale = new Vector3(MathF.Abs(size.X), MathF.Abs(size.Y), size.Z);
            cat.SetAnimation(HELD_POSE, true, 0);
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.name == PETTING_CAT_HELD && GetComponent<LevelCat>() is { } cat)
        {
            cat.SetAnimation("Avatar_Interactions_Held/" + PETTING_CAT_HELD, false, 0);
        }
    }

    /// <summary>Petted, the cat hangs again as it does when picked up, until the person lets it go.</summary>
    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        GetComponent<LevelCat>()?.PlayPickedUpLoopAnimation();
    }
}
