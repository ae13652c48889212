using Trov.Avatars;

namespace Trov.Level;

public static class ItemOnAvatarTypeExtensionMethods
{
    public static bool IsInSomeHand(this ItemOnAvatarType type) => type is ItemOnAvatarType.LeftHand or ItemOnAvatarType.RightHand;

    public static AvatarHandType GetCharacterHandType(this ItemOnAvatarType type) => type switch
    {
        ItemOnAvatarType.LeftHand => AvatarHandType.LeftHand,
        ItemOnAvatarType.RightHand => AvatarHandType.RightHand,
        _ => AvatarHandType.None,
    };
}
