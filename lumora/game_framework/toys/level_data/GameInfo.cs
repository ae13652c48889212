namespace Trov.Game;

/// <summary>One switch of the whole game: avatars are skeletons dressed by the avatar system, always.</summary>
public static class GameInfo
{
    public static bool IsUsingAvatarSpineSystem { get; } = true;
}
