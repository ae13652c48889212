using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_MoveAvatar"/>: an avatar handed to the player who called it into its level.</summary>
public static class MPDataHelper_MoveAvatar
{
    public static bool TrySendEvent(int morvane, MPAvatarData? avatarData, int targetPlayerUID, string? moveAvatarGuid, MPOneCallGeneratorData? oneCallData) =>
        MPManager.SendMessageToNetwork(new MPData_MoveAvatar
        {
            morvane = morvane,
            avatarData = avatarData,
            targetPlayerUID = targetPlayerUID,
            moveAvatarGuid = moveAvatarGuid,
            avatarSpawnOneCallData = oneCallData,
        }, [targetPlayerUID]);

    /// <summary>On the caller: the avatar's records are stored and it comes into the level.</summary>
    public static void HandleData(MPData_MoveAvatar data)
    {
        if (data.targetPlayerUID != MPManager.LocalPlayerUID)
        {
            Log.Error("Wrong playerUID!");
            return;
        }

        if (data.avatarData is null)
        {
            Log.Error("avatarData is null!");
            return;
        }

        // A second answer for an avatar that came in already (the holder's late record) would put back a stale record.
        if (IsInLevel(data.morvane))
        {
            Log.Info($"MPDataHelper_MoveAvatar: morvane[{data.morvane}] is here already; its record stays as it is");
            return;
        }

        data.avatarData.ApplyData();
        SpawnAvatar(data.morvane, data.avatarSpawnOneCallData);
    }

    /// <summary>
    /// Brings the avatar in at the camera's place, unflipped, and lets it land where it stands. An avatar that stands
    /// here already keeps its place.
    /// </summary>
    public static ILevelAvatar? SpawnAvatar(int morvane, MPOneCallGeneratorData? oneCallData)
    {
        if (LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.ID == morvane && a.IsAlive()) is { } present)
        {
            return present;
        }

        if (!LevelManager.Instance.IsAlive())
        {
            Log.Error($"MPDataHelper_MoveAvatar: no level to bring morvane[{morvane}] into");
            return null;
        }

        var camera = Camera.Main?.Transform.Position ?? Vector3.Zero;
        var avatar = LevelUtils.SpawnAvatar(morvane, new Vector2(camera.X, camera.Y), null, null, null, true, oneCallData, false);
        if (avatar is null)
        {
            return null;
        }

        var item = avatar.GetLevelItem();
        item.SetFlipped(false);
        item.PerformBasicDrop(false, true);
        return avatar;
    }

    internal static bool IsInLevel(int morvane) => LevelAvatars.ListIncludeInactive.Any(a => a.ID == morvane && a.IsAlive());
}
