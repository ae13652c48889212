using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>Takes an avatar that left the scene on one device out of it on the others.</summary>
public static class MPDataHelper_RemoveAvatar
{
    /// <summary>The level's ways out that show an avatar leaving for their scene, in the order they were made.</summary>
    public static List<IMultiplayer_AvatarExit> Exits => s_exits.Value;

    private static readonly RunLocal<List<IMultiplayer_AvatarExit>> s_exits = new(static () => new());

    /// <summary>False when no session takes the message. The caller decides that the removal is to be announced.</summary>
    public static bool TrySendEvent(string sceneGuid, bool releaseChildrenItems, string? gameSceneIdToSet) =>
        MPManager.SendMessageToNetwork(new MPData_RemoveAvatar { sceneGuid = sceneGuid, releaseChildrenItems = releaseChildrenItems, gameSceneIdToSet = gameSceneIdToSet });

    /// <summary>
    /// The avatar's record first names the scene it went to, when the message names one; then the avatar goes: through
    /// the level's way out to that scene when there is one, else at once.
    /// </summary>
    public static void HandleData(MPData_RemoveAvatar data)
    {
        if (!MPUtils.TryGetSceneObject(data.sceneGuid, out var found) || found is null)
        {
            return;
        }

        if (found.SceneObject.GetComponent<ILevelAvatar>() is not { } avatar)
        {
            Log.Error($"avatar is null for scene[{data.sceneGuid}]");
            return;
        }

        if (!string.IsNullOrEmpty(data.gameSceneIdToSet) && LevelAvatarData.TryGetData(avatar.ID, out var record) && record is not null)
        {
            record.gameSceneId = data.gameSceneIdToSet;
            record.Save();
        }

        if (!string.IsNullOrEmpty(data.gameSceneIdToSet) && Exits.ToList().Any(exit => exit.Multiplayer_TryTakeAvatar(avatar, data.gameSceneIdToSet)))
        {
            return;
        }

        avatar.DestroyAvatar(data.releaseChildrenItems);
    }
}
