/*
 * Converts an item's placement on an avatar to a hand and back, a round trip that turns Other and
 * Root into None.
 */
using Trov.Avatars;

namespace Trov.Level;

public static class ItemOnAvatarTypeExtensionMethods
{
    public static bool IsInSomeHand(this ItemOnAvatarType type) => type is ItemOnAvatarType.LeftHand or ItemOnAvatarType.RightHand;

    /// <summary>
    /// Anything but the two hands gives None, undefined numbers included, so a None here does not
    /// mean the item is off the avatar.
    /// </summary>
    public static AvatarHandType GetCharacterHandType(this ItemOnAvatarType type) => type switch
    {
        ItemOnAvatarType.LeftHand => AvatarHandType.LeftHand,
        ItemOnAvatarType.RightHand => AvatarHandType.RightHand,
        _ => AvatarHandType.None,
    };

    /// <summary>The way an item sits in the given hand; none for no hand.</summary>
    public static ItemOnAvatarType GetItemOnAvatarType(this AvatarHandType hand) => hand switch
    {
        AvatarHandType.LeftHand => ItemOnAvatarType.LeftHand,
        AvatarHandType.RightHand => ItemOnAvatarType.RightHand,
        _ => ItemOnAvatarType.None,
    };
}
