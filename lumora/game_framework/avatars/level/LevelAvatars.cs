namespace Trov.Avatars;

/// <summary>Every avatar of the loaded level, active or not; each adds itself when created and leaves when destroyed.</summary>
public static class LevelAvatars
{
    public static readonly List<ILevelAvatar> ListIncludeInactive = new();
}
