using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A board's start on a ramp: the rider mounts, the board rides on their feet down the ramp.</summary>
public class LevelCARampSkateboardDropAreaHandler : LevelCARampDropAreaHandlerBase
{
    public const string LOCKED_ANIMATION_NAME = LevelCASkateboardItemHandler.RAMP_LOCKED_ANIMATION_NAME;

    public override string GetFolderName() => "Skateboard_Ramp";

    public override string? GetLockedAnimationName() => LOCKED_ANIMATION_NAME;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is ILevelAvatar avatar)
        {
            SkateboardHandler?.SkateboardAnimationItemHandler?.StartBoneFollower(avatar);
        }
    }
}
