using Engine;
using Engine.Serialization;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

public static partial class MPUtils
{
    /// <summary>Whether the phone lists the avatar in shared play: never a temporary one; one from the maker, or one whose config asks for it.</summary>
    public static bool ShouldShowAvatarInPhone(AvatarSpineData? avatarSpineData)
    {
        if (avatarSpineData is null)
        {
            Log.Error("avatarSpineData is null!");
            return false;
        }

        return !AvatarSpineDataManager.IsTempID(avatarSpineData.ID)
            && (AvatarSpineDataManager.IsMakerID(avatarSpineData.ID) || avatarSpineData.Config?.isDisplayInPhone == true);
    }

    /// <summary>
    /// An identifier in data the host produced, as the session knows it: one of the host's own avatars, named by its
    /// local identifier, moves into the host's space; any other identifier is unchanged.
    /// </summary>
    public static int FixAvatarIdForHostData(int id) =>
        MPManager.ShouldFixMorvaneForHostData(id) && id <= MP_AVATAR_ID_GAP ? id + MP_AVATAR_ID_GAP : id;

    /// <summary>
    /// Follows the avatar to the scene its level record names, when that is not the active one: the scene loads with
    /// its shared-play handling on and the record's suffix becomes the current one. False when there is nowhere else to go.
    /// </summary>
    public static bool TryGoToAvatarScene(int id)
    {
        if (!LevelAvatarData.TryGetData(id, out var data) || data is not { gameSceneId.Length: > 0 } ||
            data.gameSceneId == Trov.GameSceneManager.GetActiveSceneId())
        {
            return false;
        }

        var sceneName = TrovUtils.GetSceneNameFromSceneId(data.gameSceneId, out var suffix);
        if (Trov.GameSceneManager.IsSceneChangingInProgress)
        {
            // The load would be refused, and the suffix would then rename the scene still active.
            Log.Error($"TryGoToAvatarScene: morvane[{id}] not followed: a scene change is in progress");
            return false;
        }

        if (!Trov.GameSceneManager.IsSceneAvailable(sceneName))
        {
            Log.Error($"TryGoToAvatarScene: morvane[{id}] is in scene[{data.gameSceneId}], which is not a scene of the build");
            return false;
        }

        // The change names the record's own instance, so the session's exchange asks for that one.
        Trov.GameSceneManager.LoadScene(sceneName, true, data.gameSceneId);
        Trov.GameSceneManager.CurrentSceneSuffix = suffix;
        return true;
    }

    /// <summary>In a session: the avatar is not in this level and its level record places it in another scene.</summary>
    public static bool IsAvatarInDifferentLevel(int id)
    {
        if (!MPManager.IsMultiplayerGame || LevelAvatars.ListIncludeInactive.Any(a => a.ID == id && LevelAvatarExtensionMethods.IsAlive(a)))
        {
            return false;
        }

        return LevelAvatarData.TryGetData(id, out var data) && data is { gameSceneId.Length: > 0 }
            && data.gameSceneId != Trov.GameSceneManager.GetActiveSceneId();
    }

    /// <summary>An avatar packed for another device: its record and its level record, each as its saved JSON; false when neither exists.</summary>
    public static bool TryCreateMPAvatarData(int id, out MPAvatarData? avatarData)
    {
        avatarData = null;
        var hasSpine = AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var spine) && spine is not null;
        var hasLevel = LevelAvatarData.TryGetData(id, out var level) && level is not null;
        if (!hasSpine && !hasLevel)
        {
            return false;
        }

        JToken? levelToken = null;
        if (hasLevel && TrovJson.TrySerialize(level, out var levelText) && levelText is not null)
        {
            levelToken = JToken.Parse(levelText);
        }

        avatarData = new MPAvatarData(id, hasSpine ? JToken.Parse(FieldJson.ToJson(spine)) : null, levelToken);
        return true;
    }

    /// <summary>
    /// Every other living avatar of the level with this one's identifier goes, letting go of what it holds: an avatar
    /// stands in a level once. With <paramref name="allowMultiplayerEvent"/>, while gameplay events are sent, the other
    /// devices are told to take each copy away too.
    /// </summary>
    public static void DestroyOtherAvatarsWithTheSameID(ILevelAvatar? avatar, bool allowMultiplayerEvent)
    {
        if (avatar is null)
        {
            Log.Error("avatar is null!");
            return;
        }

        var avatars = LevelAvatars.ListIncludeInactive;
        for (var i = avatars.Count - 1; i >= 0; i--)
        {
            if (i >= avatars.Count || avatars[i] is not { } other || other == avatar || other.ID != avatar.ID || !LevelAvatarExtensionMethods.IsAlive(other))
            {
                continue;
            }

            avatars.RemoveAt(i);
            if (allowMultiplayerEvent && MPManager.ShouldSendGameplayEvents() && other.GetLevelItem().MyPDSceneObject is { SceneGuid.Length: > 0 } identity)
            {
                MPDataHelper_RemoveAvatar.TrySendEvent(identity.SceneGuid, true, null);
            }

            other.DestroyAvatar(true);
        }
    }

    /// <summary>A player who left: its avatars leave the level (letting go of what they hold) and its records are dropped.</summary>
    public static void RemovePlayerFromGame(int playerUID)
    {
        var leaving = LevelAvatars.ListIncludeInactive
            .Where(a => LevelAvatarExtensionMethods.IsAlive(a) && GetPlayerUIDForAvatarId(a.ID) == playerUID)
            .ToList();
        foreach (var avatar in leaving)
        {
            avatar.DestroyAvatar(true);
        }

        LevelAvatarData.Multiplayer_RemovePlayer(playerUID);
        AvatarSpineDataManager.Multiplayer_RemovePlayer(playerUID);
    }

    /// <summary>A copy of the record of this device's first avatar from the maker, to picture the player; false when it has none.</summary>
    public static bool TryGetSpineDataForPlayerPicture(out AvatarSpineData? avatarSpineData)
    {
        avatarSpineData = null;
        if (!AvatarSpineDataManager.TryLoadMakerOnlyIDList(out var ids) || ids is not { Count: > 0 }
            || !AvatarSpineDataManager.TryLoadAvatarSpineData(ids[0], out var record) || record is null)
        {
            return false;
        }

        return FieldJson.TryFromJson(FieldJson.ToJson(record), out avatarSpineData, out _) && avatarSpineData is not null;
    }
}
