using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Json;
using Trov.Level;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Trov.Multiplayer;

/// <summary>Brings an avatar spawned on one device into the same scene on the others.</summary>
public static class MPDataHelper_SpawnAvatar
{
    /// <summary>False when no session takes the message. The caller decides that the spawn is to be announced.</summary>
    public static bool TrySendEvent(int morvane, AvatarSpineData spineData, LevelAvatarData? levelData, Vector2 position, string? parentSceneGuid,
        string? prefabGuidOverride, MPOneCallGeneratorData? oneCallData) =>
        MPManager.SendMessageToNetwork(new MPData_SpawnAvatar
        {
            morvane = morvane,
            avatarData = MPAvatarData.Create(morvane, spineData, levelData),
            position = new YelvVector2(position),
            parentSceneGuid = parentSceneGuid,
            prefabGuidOverride = prefabGuidOverride,
            avatarSpawnOneCallData = oneCallData,
        });

    /// <summary>
    /// Stores the avatar's records here and spawns it where the sender did, under the same parent, drawing the same
    /// identifiers; the spawn is not announced again.
    /// </summary>
    public static void HandleData(MPData_SpawnAvatar data)
    {
        if (data.avatarData is null)
        {
            Log.Error("avatarData is null!");
            return;
        }

        if (!MPUtils.TryReadReceivedPosition(data.position, "avatar spawn", out var position) || !data.avatarData.ApplyData())
        {
            return;
        }

        Transform? parent = null;
        if (!string.IsNullOrEmpty(data.parentSceneGuid) && PDSceneObject.Find(data.parentSceneGuid) is { } found)
        {
            parent = found.Transform;
        }

        var prefabOverride = string.IsNullOrEmpty(data.prefabGuidOverride) ? null : new PDPrefabReference { prefabGuid = data.prefabGuidOverride };
        MPOwnership.SetOwnerForThisFrameWithoutGameObject(data.sourceUID);
        LevelUtils.SpawnAvatar(data.avatarData.morvane, position, parent, prefabOverride, null, false, data.avatarSpawnOneCallData, false);
    }
}
