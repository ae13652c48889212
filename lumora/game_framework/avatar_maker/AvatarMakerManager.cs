using Engine;
using Trov.Avatars;

namespace Trov.AvatarMaker;

/// <summary>
/// The avatar maker's own state that levels read: the kind of avatar being made and its identifier. The maker's done
/// and back buttons set the new-avatar flags of <see cref="Level.LevelNewAvatarManager"/> before they load the level.
/// </summary>
public sealed class AvatarMakerManager : Component
{
    // What the maker hands a level belongs to one run: a relaunch starts with nothing being made.
    private static readonly RunLocal<MakerState> s_run = new(static () => new MakerState());

    /// <summary>The maker's current avatar type.</summary>
#pragma warning disable IDE1006 // the maker's saved name for it
    public static SpineType _avatarType
#pragma warning restore IDE1006
    {
        get => s_run.Value.AvatarType;
        set => s_run.Value.AvatarType = value;
    }

    /// <summary>The identifier of the avatar being made.</summary>
    public static int CurrentCharacterID
    {
        get => s_run.Value.CharacterId;
        set => s_run.Value.CharacterId = value;
    }

    private sealed class MakerState
    {
        public SpineType AvatarType = SpineType.None;
        public int CharacterId;
    }
}
