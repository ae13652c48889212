/*
 * Keeps static tables keyed by scene object (current owner, previous owner, data given with the
 * last Set) and, apart from them, one last-set owner stamped with its frame. Set updates all of
 * these together, and the queries only read them. Entries stay until one of the Clear overloads
 * removes them; MPManager.Leave empties everything when a session ends.
 */
using Engine;

namespace Trov.Multiplayer;

/// <summary>
/// Who acts on a scene object now, who acted on it before, and the owner of the current frame, whose generators draw.
/// Ownership never stops anyone touching a thing; it only answers these questions.
/// </summary>
public static class MPOwnership
{
    private const string NO_OBJECT = "gameObject is null!";

    private static readonly Dictionary<SceneObject, int> s_map = new();
    private static readonly Dictionary<SceneObject, int> s_previousOwnersMap = new();
    private static readonly Dictionary<SceneObject, object?> s_dataOnSet = new();
    private static int s_lastOwnerSet;
    /// <summary>
    /// Starts at -1, which differs from the 0 that CurrentFrame gives without an engine.
    /// </summary>
    private static int s_lastOwnerSetFrame = -1;

    public static void Set(SceneObject? gameObject, int playerUID, object? dataOnSet = null)
    {
        if (gameObject is null)
        {
            Log.Error(NO_OBJECT);
            return;
        }

        // The previous owner changes only when ownership passes to someone else: after Set with 1,
        // then 2, then 2 again, it is still 1.
        if (s_map.TryGetValue(gameObject, out var owner) && owner != playerUID)
        {
            s_previousOwnersMap[gameObject] = owner;
        }

        s_map[gameObject] = playerUID;
        s_dataOnSet[gameObject] = dataOnSet;
        SetOwnerForThisFrameWithoutGameObject(playerUID);
    }

    public static void Clear(SceneObject? gameObject)
    {
        if (gameObject is null)
        {
            Log.Error(NO_OBJECT);
            return;
        }

        if (s_map.Remove(gameObject, out var owner))
        {
            // Compared by player, not by object: clearing any object of the last-set player also
            // ends that player's hold on the current frame.
            if (owner == s_lastOwnerSet)
            {
                s_lastOwnerSet = 0;
            }

            // The owner moves to the previous table, so IsOwnedOrWasOwnedByMe can still recognise
            // it after the clear.
            s_previousOwnersMap[gameObject] = owner;
        }

        s_dataOnSet.Remove(gameObject);
    }

    public static void Clear()
    {
        s_map.Clear();
        s_previousOwnersMap.Clear();
        s_dataOnSet.Clear();
        s_lastOwnerSet = 0;
    }

    public static void SetOwnerForThisFrameWithoutGameObject(int playerUID)
    {
        s_lastOwnerSet = playerUID;
        s_lastOwnerSetFrame = CurrentFrame;
    }

    public static bool TryGetOwnerSetThisFrame(out int playerUID)
    {
        // A UID of 0 stands for nobody, so the stamp counts only with a non-zero owner set in this
        // very frame; nothing has to reset it when the frame ends.
        playerUID = s_lastOwnerSet != 0 && s_lastOwnerSetFrame == CurrentFrame ? s_lastOwnerSet : 0;
        return playerUID != 0;
    }

    public static bool TryGet(SceneObject? gameObject, out int playerUID) => TryLookUp(s_map, gameObject, out playerUID);

    public static bool TryGetPrevious(SceneObject? gameObject, out int playerUID) => TryLookUp(s_previousOwnersMap, gameObject, out playerUID);

    public static bool TryGetDataOnSet(SceneObject? gameObject, out object? dataOnSet)
    {
        dataOnSet = null;
        if (gameObject is null)
        {
            Log.Error(NO_OBJECT);
            return false;
        }

        // True whenever an entry exists, even if the data stored by Set was null.
        return s_dataOnSet.TryGetValue(gameObject, out dataOnSet);
    }

    public static bool HasRemoteOwner(SceneObject? gameObject) => TryGet(gameObject, out _);

    /// <summary>
    /// Outside a shared game everything counts as this device's, and the lookup is skipped, so even
    /// null gives true without a log. Inside one, an object without an owner is neither mine nor
    /// another player's.
    /// </summary>
    public static bool IsOwnedByMe(SceneObject? gameObject) =>
        !MPManager.IsMultiplayerGame || (TryGet(gameObject, out var owner) && owner == MPManager.LocalPlayerUID);

    public static bool IsOwnedByOtherPlayer(SceneObject? gameObject) =>
        MPManager.IsMultiplayerGame && TryGet(gameObject, out var owner) && owner != MPManager.LocalPlayerUID;

    public static bool IsOwnedOrWasOwnedByMe(SceneObject? gameObject) =>
        IsOwnedByMe(gameObject) || (TryGetPrevious(gameObject, out var previous) && previous == MPManager.LocalPlayerUID);

    private static int CurrentFrame => GameEngine.HasCurrent ? Time.FrameCount : 0;

    private static bool TryLookUp(Dictionary<SceneObject, int> map, SceneObject? gameObject, out int playerUID)
    {
        playerUID = 0;
        if (gameObject is null)
        {
            Log.Error(NO_OBJECT);
            return false;
        }

        return map.TryGetValue(gameObject, out playerUID);
    }
}
