using Engine;
using Engine.Serialization;
using Newtonsoft.Json.Linq;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.PersistentData;

namespace Trov.Multiplayer;

public sealed partial class MPManager
{

    /// <summary>This device's own avatars that take part in the session, by their identifiers before the offset.</summary>
    public static IReadOnlyCollection<int> PlayerAvatarOriginalIds => Session.PlayerAvatarOriginalIds;

    /// <summary>The host's own avatars, by their identifiers before the offset.</summary>
    public static IReadOnlyCollection<int> HostAvatarIds => Session.HostAvatarIds;

    public static IReadOnlyDictionary<int, AvatarSpineData> PlayersAvatarSpineDataForPictures => Session.PlayersAvatarSpineDataForPictures;

    /// <summary>
    /// Fills the avatar stores for a session (before it starts, while the preferences can still be read): the avatars
    /// the phone shows become this device's own; a guest keeps only their records, the host keeps all and reads its
    /// avatars' level records into memory, since a session reads no preference.
    /// </summary>
    public static void FillCacheDataForMultiplayerGame(bool isHost)
    {
        Session.PlayerAvatarOriginalIds.Clear();
        LevelAvatarData.ClearCache();
        if (isHost)
        {
            LevelAvatarData.LoadAllIntoCache();

            // The session reads no preference: the looks of the people saved in the places, and of those the level
            // records know, are taken in now, or a person met again would be dressed as at a first visit.
            foreach (var id in PersistentDataManager.GetAvatarIdsSavedInScenes().Concat(LevelAvatarData.Multiplayer_GetCache().Select(r => r.characterId)))
            {
                AvatarSpineDataManager.TryLoadAvatarSpineData(id, out _);
            }
        }

        if (AvatarSpineDataManager.TryLoadIDList(out var ids, true))
        {
            foreach (var id in ids!)
            {
                if (AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) && MPUtils.ShouldShowAvatarInPhone(record))
                {
                    Session.PlayerAvatarOriginalIds.Add(id);
                }
            }
        }

        if (!isHost)
        {
            var kept = Session.PlayerAvatarOriginalIds
                .Select(id => AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) ? record : null)
                .OfType<AvatarSpineData>()
                .ToList();
            AvatarSpineDataManager.ClearCache();
            foreach (var record in kept)
            {
                AvatarSpineDataManager.Multiplayer_SetData(record);
            }
        }
    }

    /// <summary>This device's own avatars take their identifiers in its player's space, in both stores.</summary>
    public static void FixAvatarIds() => FixAvatarIds(LocalPlayerUID);

    internal static void FixAvatarIds(int uid)
    {
        LevelAvatarData.Multiplayer_AddPlayerUIDToIDs(uid, Session.PlayerAvatarOriginalIds);
        AvatarSpineDataManager.Multiplayer_AddPlayerUIDToIDs(uid, Session.PlayerAvatarOriginalIds);
    }

    /// <summary>
    /// This device's own avatars, offset, for the contacts of the in-level phone: built on first use and kept; a list
    /// built before a guest knew its UID is built again once it does. A new copy every call.
    /// </summary>
    public static List<int> GetAvatarIdsToShowDisplayInPhone() => GetAvatarIdsToShowDisplayInPhone(LocalPlayerUID);

    internal static List<int> GetAvatarIdsToShowDisplayInPhone(int uid)
    {
        if (Session.AvatarIdsToShowInPhone is null || (Session.AvatarIdsToShowInPhoneUID == 0 && uid != 0))
        {
            Session.AvatarIdsToShowInPhone = Session.PlayerAvatarOriginalIds.Order().Select(id => MPUtils.GetAvatarIdForPlayerUID(id, uid)).ToList();
            Session.AvatarIdsToShowInPhoneUID = uid;
        }

        return new List<int>(Session.AvatarIdsToShowInPhone);
    }

    /// <summary>Keeps the record that pictures a player; none is logged and changes nothing.</summary>
    public static void SetPlayerSpineDataForPicture(int playerUID, AvatarSpineData? avatarSpineData)
    {
        if (avatarSpineData is null)
        {
            Log.Error($"avatarSpineData is null! playerUID[{playerUID}]");
            return;
        }

        Session.PlayersAvatarSpineDataForPictures[playerUID] = avatarSpineData;
        MPPlayersPicturesManager.SetAvatarForPlayer(playerUID, avatarSpineData);
    }

    /// <summary>The picture record as it travels in a message; null when there is none.</summary>
    internal static JToken? PictureToken(AvatarSpineData? record) => record is null ? null : JToken.Parse(FieldJson.ToJson(record));

    internal static AvatarSpineData? PictureFromToken(JToken? token)
    {
        if (token is null || token.Type == JTokenType.Null)
        {
            return null;
        }

        if (FieldJson.TryFromJson(token.ToString(Newtonsoft.Json.Formatting.None), out AvatarSpineData? record, out var error) && record is not null)
        {
            return record;
        }

        Log.Error($"MPManager: a player's picture record is unreadable: {error?.Message}");
        return null;
    }

    // The host: its own avatars keep their place in its space, and it is pictured as player 1.
    private static void SetUpHostAvatars()
    {
        FixAvatarIds();
        Session.PlayersAvatarSpineDataForPictures.Clear();
        if (MPUtils.TryGetSpineDataForPlayerPicture(out var picture))
        {
            SetPlayerSpineDataForPicture(MPHost.HOST_UID, picture);
        }

        SetHostAvatarIds(Session.PlayerAvatarOriginalIds);
    }

    // A guest on the start-game message, once it knows its UID: its own avatars move into its space, the host's
    // premades come under the host's identifiers, and every player is pictured.
    private static void SetUpGuestAvatars(DataTypes.MPData_StartGame data)
    {
        FixAvatarIds();
        SetHostAvatarIds(data.hostAvatarIds);
        AvatarSpineDataManager.Multiplayer_LoadPremadeCharactersForClientWithProperIDs(Session.HostAvatarIds);
        Session.PlayersAvatarSpineDataForPictures.Clear();
        foreach (var (uid, token) in data.playersAvatarSpineDataForPictures ?? [])
        {
            if (PictureFromToken(token) is { } picture)
            {
                SetPlayerSpineDataForPicture(uid, picture);
            }
        }

        if (MPUtils.TryGetSpineDataForPlayerPicture(out var own))
        {
            SetPlayerSpineDataForPicture(LocalPlayerUID, own);
        }
    }

    /// <summary>Marks a session as running without a connection (tests set a session up by hand).</summary>
    internal static void SetMultiplayerGameForTests(bool value) => IsMultiplayerGame = value;

    internal static void ForgetAvatars()
    {
        Session.PlayerAvatarOriginalIds.Clear();
        Session.PlayersAvatarSpineDataForPictures.Clear();
        Session.AvatarIdsToShowInPhone = null;
        Session.AvatarIdsToShowInPhoneUID = 0;
        LevelAvatarData.ClearCache();
        AvatarSpineDataManager.ClearCache();
    }
}
