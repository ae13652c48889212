using Engine;
using Trov.Avatars;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Builds and replays <see cref="MPData_MoveAvatarRequest"/>: a player calls one of the session's avatars into its level.</summary>
public static class MPDataHelper_MoveAvatarRequest
{
    public static bool TrySendEvent(int morvane, string moveAvatarGuid) =>
        MPManager.SendMessageToNetwork(new MPData_MoveAvatarRequest { morvane = morvane, moveAvatarGuid = moveAvatarGuid });

    /// <summary>
    /// On every device: an avatar of that identifier standing here is saved, packed and taken out of the level; a guest
    /// answers the host with what it had (nothing when it had no such avatar).
    /// </summary>
    public static void HandleData(MPData_MoveAvatarRequest data)
    {
        var record = TakeOutOfLevel(data.morvane);
        if (!MPManager.IsHost)
        {
            MPDataHelper_MoveAvatar.TrySendEvent(data.morvane, record, data.sourceUID, data.moveAvatarGuid, null);
        }
    }

    /// <summary>The avatar's packed records when it stood in this level (it is gone now); null when it did not.</summary>
    public static MPAvatarData? TakeOutOfLevel(int morvane)
    {
        var avatar = LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.ID == morvane && a.IsAlive());
        if (avatar is null)
        {
            return null;
        }

        // A person the level built itself has no template to save from: its record, with what it holds, is saved all the same.
        avatar.GetSkinsManager()?.SaveData();
        Behaviours.LevelAvatarData.SaveData(avatar, true, null);
        MPUtils.TryCreateMPAvatarData(morvane, out var record);
        avatar.DestroyAvatar(false);
        Log.Info($"MPDataHelper_MoveAvatarRequest: morvane[{morvane}] leaves this level for another player's");
        return record;
    }
}
