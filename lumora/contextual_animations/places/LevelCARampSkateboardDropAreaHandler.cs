using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A board's start on a ramp: the rider mounts, the board rides on their feet down the ramp.</summary>
public class LevelCARampSkateboardDropAreaHandler : LevelCARampDropAreaHandlerBase
{
    public const string MOUNT_ANIMATION_NAME = "Skateboard_Cycle_Mount";

    public override string GetMountAnimationName() => MOUNT_ANIMATION_NAME;

    public override string GetFolderName() => "Skateboard";

    public override SpineType GetSpineType() => SpineType.Character;

}
