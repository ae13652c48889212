using System.Numerics;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>A broom given to a person stands at the person's feet, upright, and the person sweeps with it.</summary>
public class LevelBroom : LevelItemOnCharacterBase
{
    public const string BONE_NAME = "root";
    public const string ANIMATION_NAME = "CA/Floor_Mop/Swiping_With_Mop";

    public override string GetCharacterBoneName() => BONE_NAME;

    public override string GetCharacterAnimationName() => ANIMATION_NAME;

    public override void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        base.OnPlacedOnAvatar(avatar, itemOnAvatarType);
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalPosition = Vector3.Zero;
    }
}
