using Trov.Avatars;

namespace Trov.Multiplayer;

/// <summary>
/// A way out of the level to another scene (a door, a level switcher): an avatar another player sent through it leaves
/// here through it too, as it did there. An exit is listed in <see cref="MPDataHelper_RemoveAvatar.Exits"/> while it exists.
/// </summary>
public interface IMultiplayer_AvatarExit
{
    /// <summary>Takes the avatar away when this exit leads to <paramref name="gameSceneId"/>; false leaves it to be removed at once.</summary>
    bool Multiplayer_TryTakeAvatar(ILevelAvatar avatar, string gameSceneId);
}
