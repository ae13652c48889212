using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>Spawns a group of saved objects, spawned on one device, on the others too, with the records of the avatars among them.</summary>
public static class MPDataHelper_SpawnBulkData
{
    /// <summary>False when no session takes the message. The caller decides that the spawn is to be announced.</summary>
    public static bool TrySendEvent(SeparatedPDManager.BulkData bulkData, List<PDPrefab> spawned)
    {
        List<MPAvatarData>? avatars = null;
        foreach (var instance in spawned)
        {
            if (!instance.IsAlive() || instance.GetComponent<ILevelAvatar>() is not { } avatar)
            {
                continue;
            }

            if (AvatarSpineDataManager.TryLoadAvatarSpineData(avatar.ID, out var spine) && spine is not null)
            {
                LevelAvatarData.TryGetData(avatar.ID, out var level);
                (avatars ??= new List<MPAvatarData>()).Add(MPAvatarData.Create(avatar.ID, spine, level));
            }
        }

        return MPManager.SendMessageToNetwork(new MPData_SpawnBulkData { bulkData = bulkData, avatarDatas = avatars });
    }

    /// <summary>The avatars' records are stored first, then the group is spawned here, not announced again.</summary>
    public static void HandleData(MPData_SpawnBulkData data)
    {
        if (data.bulkData is null)
        {
            Engine.Log.Error("bulkData is null!");
            return;
        }

        foreach (var avatar in data.avatarDatas ?? [])
        {
            if (avatar is null || !avatar.ApplyData())
            {
                return;
            }
        }

        SeparatedPDManager.TrySpawnObjectsFromBulkDataObject(data.bulkData, out _, allowMultiplayerEvent: false);
    }
}
