using Engine;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// The avatar maker's own state that levels read: the kind of avatar being made and its identifier. The maker's done
/// and back buttons set the new-avatar flags of <see cref="Level.LevelNewAvatarManager"/> before they load the level.
/// </summary>
public sealed class AvatarMakerManager : Component
{
    /// <summary>The maker's current avatar type.</summary>
    public static SpineType _avatarType = SpineType.None;

    /// <summary>The identifier of the avatar being made.</summary>
    public static int CurrentCharacterID { get; set; }
}
