using Engine;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

public sealed partial class MPManager
{

    public static MPMoveAvatarRequestsHandler MoveAvatarRequestsHandler => Session.MoveAvatarRequestsHandler;

    /// <summary>The message type the game is paused for; None when it waits for none.</summary>
    public static MPDataType WaitingForDataType => Session.WaitingForDataType;

    /// <summary>
    /// This player calls an avatar that stands in another player's level into its own: the game waits for the move's
    /// answer, and the request goes out (a host queues the move for itself first). False when no move is needed here.
    /// </summary>
    public static bool TryRequestMoveAvatar(int morvane)
    {
        if (!IsMultiplayerGame || IsHostAndOnlyPlayer || !MPUtils.IsAvatarInDifferentLevel(morvane))
        {
            return false;
        }

        WaitForNetworkEvent(MPDataType.MoveAvatar);
        var guid = Guid.NewGuid().ToString();
        if (IsHost)
        {
            AddWaitToMoveAvatar(MPHost.HOST_UID, morvane, guid);
        }

        MPDataHelper_MoveAvatarRequest.TrySendEvent(morvane, guid);
        return true;
    }

    /// <summary>Queues a move to <paramref name="playerUID"/> with fresh shared generators for the spawn.</summary>
    public static void AddWaitToMoveAvatar(int playerUID, int morvane, string? moveAvatarGuid) =>
        Session.MoveAvatarRequestsHandler.Add(new MPMoveAvatarCollectedData
        {
            moveAvatarGuid = moveAvatarGuid,
            targetPlayerUID = playerUID,
            morvane = morvane,
            creationTime = Time.UnscaledTime,
            oneCallData = MPDataGeneratorHelper.GetNextOneCallGeneratorData(true, true),
        }, Instance);

    public static void SetMoveAvatarData(string? moveAvatarGuid, MPAvatarData? avatarData) =>
        Session.MoveAvatarRequestsHandler.SetMoveAvatarData(moveAvatarGuid, avatarData);

    /// <summary>Ends a wait for a message type that will not come now (the host served its own move); a player still awaited keeps the pause.</summary>
    public static void EndWaitForNetworkEvent(MPDataType dataType)
    {
        if (Session.WaitingForDataType != dataType || dataType == MPDataType.None)
        {
            return;
        }

        Session.WaitingForDataType = MPDataType.None;
        if (Session.WaitingForPlayers.Count == 0)
        {
            ContinueGame();
        }
    }
}
