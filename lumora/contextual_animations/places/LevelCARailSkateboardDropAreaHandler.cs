using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A board's start on a rail: the rider jumps up onto it and grinds along.</summary>
public class LevelCARailSkateboardDropAreaHandler : LevelCARampDropAreaHandlerBase
{
    public const string MOUNT_ANIMATION_NAME = "Skateboard_Jump_Mount_2";

    public override string GetMountAnimationName() => MOUNT_ANIMATION_NAME;

    public override string GetFolderName() => "Skateboard";

    public override SpineType GetSpineType() => SpineType.Character;

}
