using Engine;

namespace Trov.Avatars;

/// <summary>Every avatar of the loaded level, active or not; each adds itself when created and leaves when destroyed.</summary>
public static class LevelAvatars
{
    public static List<ILevelAvatar> ListIncludeInactive => s_listIncludeInactive.Value;

    private static readonly RunLocal<List<ILevelAvatar>> s_listIncludeInactive = new(static () => new());
}
