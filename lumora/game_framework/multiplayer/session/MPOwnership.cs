/*
 * Keeps the ownership tables in the current MPSession, keyed by scene object, so they are replaced
 * when the session ends. Set and Clear move players between the current and previous tables, and
 * Set also stamps the player with the frame number. The queries only read those tables, and the
 * IsOwned ones compare the result with the local player UID.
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

    private static MPSession Session => MPSession.Current;


    public static void Set(SceneObject? gameObject, int playerUID, object? dataOnSet = null)
    {
        if (gameObject is null)
        {
            Log.Error(NO_OBJECT);
            return;
        }

        // Setting the same owner again keeps the older record: after players 1, 2, 2 the previous
        // owner is still 1.
        if (Session.Owners.TryGetValue(gameObject, out var owner) && owner != playerUID)
        {
            Session.PreviousOwners[gameObject] = owner;
        }

        Session.Owners[gameObject] = playerUID;
        Session.DataOnOwnerSet[gameObject] = dataOnSet;
        SetOwnerForThisFrameWithoutGameObject(playerUID);
    }

    public static void Clear(SceneObject? gameObject)
    {
        if (gameObject is null)
        {
            Log.Error(NO_OBJECT);
            return;
        }

        if (Session.Owners.Remove(gameObject, out var owner))
        {
            // The frame's owner is dropped only if it is the player just removed; another player's
            // stamp, set through a different object, stays valid.
            if (owner == Session.LastOwnerSet)
            {
                Session.LastOwnerSet = 0;
            }

            // The released owner becomes the previous one, so IsOwnedOrWasOwnedByMe still
            // recognises it after a clear.
            Session.PreviousOwners[gameObject] = owner;
        }

        Session.DataOnOwnerSet.Remove(gameObject);
    }

    /// <summary>Forgets every owner, previous owner and set-time data: a new scene starts with none.</summary>
    public static void ClearAll()
    {
        Session.Owners.Clear();
        Session.PreviousOwners.Clear();
        Session.DataOnOwnerSet.Clear();
        Session.LastOwnerSet = 0;
    }

    public static void SetOwnerForThisFrameWithoutGameObject(int playerUID)
    {
        Session.LastOwnerSet = playerUID;
        Session.LastOwnerSetFrame = CurrentFrame;
    }

    public static bool TryGetOwnerSetThisFrame(out int playerUID)
    {
        // Nothing has to reset the stamp between frames: set in frame 10, it no longer matches in
        // frame 11. UID 0 means no owner.
        playerUID = Session.LastOwnerSet != 0 && Session.LastOwnerSetFrame == CurrentFrame ? Session.LastOwnerSet : 0;
        return playerUID != 0;
    }

    public static bool TryGet(SceneObject? gameObject, out int playerUID) => TryLookUp(Session.Owners, gameObject, out playerUID);

    public static bool TryGetPrevious(SceneObject? gameObject, out int playerUID) => TryLookUp(Session.PreviousOwners, gameObject, out playerUID);

    public static bool TryGetDataOnSet(SceneObject? gameObject, out object? dataOnSet)
    {
        dataOnSet = null;
        if (gameObject is null)
        {
            Log.Error(NO_OBJECT);
            return false;
        }

        return Session.DataOnOwnerSet.TryGetValue(gameObject, out dataOnSet);
    }

    public static bool HasRemoteOwner(SceneObject? gameObject) => TryGet(gameObject, out _);

    /// <summary>
    /// Outside a session this is true even for null, which is not looked up or logged. In a
    /// session, an object with no recorded owner is neither mine nor another player's.
    /// </summary>
    public static bool IsOwnedByMe(SceneObject? gameObject) =>
        !MPManager.IsMultiplayerGame || (TryGet(gameObject, out var owner) && owner == MPManager.LocalPlayerUID);

    public static bool IsOwnedByOtherPlayer(SceneObject? gameObject) =>
        MPManager.IsMultiplayerGame && TryGet(gameObject, out var owner) && owner != MPManager.LocalPlayerUID;

    public static bool IsOwnedOrWasOwnedByMe(SceneObject? gameObject) =>
        IsOwnedByMe(gameObject) || (TryGetPrevious(gameObject, out var previous) && previous == MPManager.LocalPlayerUID);

    /// <summary>
    /// Without a running engine the frame is constantly 0, so a stamp made then holds until it is
    /// replaced or cleared.
    /// </summary>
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
