using Engine;

namespace Trov.Multiplayer;

public static class MPUtils
{
    /// <summary>The gap between the avatar identifiers of two players in shared play.</summary>
    public const int MP_AVATAR_ID_GAP = 1_000_000;

    /// <summary>True while a received message is being replayed on this device; never while it plays alone.</summary>
    public static bool IsInsideRemoteCall { get; private set; }

    /// <summary>The next whole number from <paramref name="min"/> up to but not including <paramref name="max"/> of the shared generator.</summary>
    public static int GetRandomNumberInRange(int min, int max) => max <= min ? min : MPDataGenerator.GetRandom().Next(min, max);

    /// <summary><paramref name="min"/> plus the span times the shared generator's next fraction.</summary>
    public static float GetRandomNumberInRange(float min, float max) => min + (max - min) * (float)MPDataGenerator.GetRandom().NextDouble();

    /// <summary>The component's place among the networked components of its object in a shared-play game; -1 otherwise.</summary>
    public static int GetIndexOfNetworkEntityBaseInterface(Component component)
    {
        if (!MPManager.IsMultiplayerGame || !component.IsAlive() || component is not IMultiplayer_NetworkIdentityBase identity)
        {
            return -1;
        }

        return component.SceneObject.GetComponents<IMultiplayer_NetworkIdentityBase>().IndexOf(identity);
    }

    /// <summary>How an avatar of player <paramref name="playerUID"/> is known in shared play: its identifier plus the player number times a million.</summary>
    public static int GetAvatarIdForPlayerUID(int id, int playerUID) => id < MP_AVATAR_ID_GAP + 1 ? id + playerUID * MP_AVATAR_ID_GAP : id;

    /// <summary>The local identifier behind a shared-play one (sign kept); any other identifier unchanged.</summary>
    public static int GetOriginalAvatarIdFromMPAvatarId(int id) => Math.Abs((long)id) >= MP_AVATAR_ID_GAP ? id % MP_AVATAR_ID_GAP : id;

    /// <summary>The player number a shared-play avatar identifier carries.</summary>
    public static int GetPlayerUIDForAvatarId(int id) => id / MP_AVATAR_ID_GAP;

    /// <summary>
    /// Whether the avatar's player takes part: always outside a session and for local identifiers; otherwise whether
    /// the player the identifier carries is in the session.
    /// </summary>
    public static bool IsAvatarPlayerInGame(int id, Func<int, bool>? isPlayerInSession = null)
    {
        if (!MPManager.IsMultiplayerGame || id is > -MP_AVATAR_ID_GAP and < MP_AVATAR_ID_GAP)
        {
            return true;
        }

        return isPlayerInSession?.Invoke(GetPlayerUIDForAvatarId(id)) ?? false;
    }
}
