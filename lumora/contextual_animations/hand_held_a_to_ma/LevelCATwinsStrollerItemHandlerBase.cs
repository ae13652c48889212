using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A twin stroller pushed on the "Stroller" bone, facing forward, with peekaboo, rocking and rocking nervously; the
/// strollers differ only in who sits in their seats and how they react.
/// </summary>
public abstract class LevelCATwinsStrollerItemHandlerBase : LevelCAItemOnBoneHandlerBase
{
    public const float SMILE_MIN_DELAY = 2f;
    public const float SMILE_MAX_DELAY = 2.5f;
    public const float SLEEP_OR_CRY_MAX_DELAY = 0.5f;

    // Peekaboo, rocking, rocking nervously: the order the reactions read by index.
    protected readonly List<LevelCAConfig> _configs =
    [
        new("Pika_Boo", 1, folderNameOverride: "Baby_Crib", thumbPathOverride: "Baby_Twin_Stroller/Pika_Boo_Twins"),
        new("Rocking_Twins", 0),
        new("Rocking_Twins_Nervousley", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Twin_Stroller";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetBoneName() => StrollerPushing.BONE_NAME;

    public override string? GetLockedAnimationName() => StrollerPushing.LOCKED_ANIMATION_NAME;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        FaceForwardOnBone();
    }
}
