/*
 * Exercises the static stores that a multiplayer session shares, MPManager, LevelAvatarData and
 * AvatarSpineDataManager, along with the inventory manager. The tests save data as a lone player,
 * switch the session on with SetMultiplayerGameForTests, act, and in some cases switch it off to
 * see what was really stored. The order matters: what a session needs from the player's saved data
 * has to be in memory before the switch, and caches are cleared where a test must tell stored data
 * from data in memory.
 */
using System.Numerics;
using Engine.Storage;
using Lumora.Tests.game_framework.persistent_data.inventory;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Inventory;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// What a session keeps apart from the player's own saved world: avatars' level records in memory only, each player's
/// avatars in its own identifier space, the phone's list, the host's inventory on a guest, and players coming and going.
/// </summary>
public sealed class MPSessionDataTests : IDisposable
{
    private const int MAKER = 12;
    private const int SHOWN_PREMADE = 100_006;
    private const int HIDDEN_PREMADE = 100_005;
    private const int TEMPORARY = 900_001;

    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose()
    {
        // The session flag, avatars and players are static and outlive the engine. Resetting them
        // here also covers a test that stops at a failed assertion before its own clean-up.
        MPManager.SetMultiplayerGameForTests(false);
        MPManager.ForgetAvatars();
        MPManager.ForgetPlayers();
        _t.Dispose();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_guest_keeps_only_its_phone_avatars_moves_them_into_its_space_and_rebuilds_a_phone_list_asked_before_its_uid(int uid)
    {
        SaveAvatar(MAKER, shown: false);
        SaveAvatar(SHOWN_PREMADE, shown: true);
        SaveAvatar(HIDDEN_PREMADE, shown: false);
        SaveAvatar(TEMPORARY, shown: true);
        new LevelAvatarData { characterId = MAKER, gameSceneId = "Room" }.Save();

        // Has to come before the session is switched on, as a level record not yet in memory is no
        // longer read from storage after that.
        MPManager.FillCacheDataForMultiplayerGame(isHost: false);
        MPManager.SetMultiplayerGameForTests(true);

        // Being shown on the phone does not decide it alone: MAKER is kept though hidden, and
        // TEMPORARY is dropped though shown, while the two premades go by their flag.
        Assert.Equal([MAKER, SHOWN_PREMADE], MPManager.PlayerAvatarOriginalIds.Order());
        Assert.False(AvatarSpineDataManager.TryLoadAvatarSpineData(HIDDEN_PREMADE, out _));

        // Asked before the start message gave the guest its UID: unchanged identifiers, built again once the UID is known.
        Assert.Equal([MAKER, SHOWN_PREMADE], MPManager.GetAvatarIdsToShowDisplayInPhone(0));
        var level = new LevelAvatarData { characterId = MAKER, gameSceneId = "Room" };
        LevelAvatarData.Multiplayer_SetData(level);
        MPManager.FixAvatarIds(uid);

        // Each player's avatars are shifted by the UID times the gap. For player 3, avatar 12
        // becomes 3_000_012, the value the packing test below looks for.
        var offset = uid * MPUtils.MP_AVATAR_ID_GAP;
        Assert.Equal([MAKER + offset, SHOWN_PREMADE + offset], MPManager.GetAvatarIdsToShowDisplayInPhone(uid));
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(MAKER + offset, out _));
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(SHOWN_PREMADE + offset, out _));
        Assert.False(AvatarSpineDataManager.TryLoadAvatarSpineData(MAKER, out _));

        Assert.True(LevelAvatarData.TryGetData(MAKER + offset, out var moved));
        // The record is moved to the new identifier, not copied, so whoever already holds the
        // object still sees the live one.
        Assert.Same(level, moved);
        Assert.False(LevelAvatarData.TryGetData(MAKER, out _));

        // An identifier already in a player's space keeps it.
        Assert.Equal(2_000_012, MPUtils.GetAvatarIdForPlayerUID(2_000_012, uid));
    }

    [Fact]
    public void During_a_session_level_records_live_in_memory_and_the_preferences_keep_the_version_from_before()
    {
        new LevelAvatarData { characterId = 7, gameSceneId = "Room" }.Save();
        new LevelAvatarData { characterId = 8, gameSceneId = "Garden" }.Save();
        // The raw stored text is kept, so the comparison at the end catches any write made during
        // the session, even one that would read back as the same record.
        var storedBefore = Preferences.GetString(LevelAvatarData.GetKeyForAvatar(7));
        var listBefore = Preferences.GetString(LevelAvatarData.LIST_KEY);

        // The host takes its records into memory before the session starts; a record it never read is not read now.
        LevelAvatarData.ClearCache();
        Assert.True(LevelAvatarData.TryGetData(7, out _));
        MPManager.SetMultiplayerGameForTests(true);
        Assert.False(LevelAvatarData.TryGetData(8, out _));

        new LevelAvatarData { characterId = 7, gameSceneId = "Kitchen" }.Save();
        new LevelAvatarData { characterId = 9, gameSceneId = "Kitchen" }.Save();
        // Avatar 9 is both added and deleted within the session, so neither step may leave a key
        // in the preferences.
        Assert.True(LevelAvatarData.DeleteData(9));
        Assert.True(LevelAvatarData.TryGetData(7, out var inSession));
        Assert.Equal("Kitchen", inSession!.gameSceneId);
        Assert.False(Preferences.HasKey(LevelAvatarData.GetKeyForAvatar(9)));

        MPManager.SetMultiplayerGameForTests(false);
        // Without this the record read below could be the session's own, which says "Kitchen", and
        // the test would tell nothing about storage.
        LevelAvatarData.ClearCache();
        Assert.Equal(storedBefore, Preferences.GetString(LevelAvatarData.GetKeyForAvatar(7)));
        Assert.Equal(listBefore, Preferences.GetString(LevelAvatarData.LIST_KEY));
        Assert.True(LevelAvatarData.TryGetData(7, out var after));
        Assert.Equal("Room", after!.gameSceneId);
    }

    [Fact]
    public void An_avatar_packed_on_one_device_is_stored_alike_on_another_and_a_departed_players_records_go()
    {
        SaveAvatar(MAKER, shown: true);
        new LevelAvatarData { characterId = MAKER, sceneGuid = "Avatar_12", gameSceneId = "Room" }.Save();
        Assert.True(MPUtils.TryCreateMPAvatarData(MAKER, out var packed));
        Assert.False(MPUtils.TryCreateMPAvatarData(4242, out _));

        // Through the wire and into a session's memory on the other side, under the sending player's identifier.
        var wire = Newtonsoft.Json.JsonConvert.SerializeObject(packed);
        MPManager.SetMultiplayerGameForTests(true);
        // Both caches are emptied so that what is found later can only have come from ApplyData
        // and not from the avatar saved above.
        LevelAvatarData.ClearCache();
        AvatarSpineDataManager.ClearCache();
        var received = Newtonsoft.Json.JsonConvert.DeserializeObject<Trov.Multiplayer.DataTypes.MPAvatarData>(wire)!;
        received.ApplyData();
        // The look and the level record live in separate stores, so both have to be moved into
        // player 3's space. With one left out, the avatar would be found under its new identifier
        // in one store only.
        LevelAvatarData.Multiplayer_AddPlayerUIDToIDs(3, [MAKER]);
        AvatarSpineDataManager.Multiplayer_AddPlayerUIDToIDs(3, [MAKER]);

        Assert.True(LevelAvatarData.TryGetData(3_000_012, out var level));
        Assert.Equal(("Avatar_12", "Room"), (level!.sceneGuid, level.gameSceneId));
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(3_000_012, out var spine));
        Assert.Equal(SpineType.Character, spine!.SpineType);

        MPManager.SetPlayers([1, 3]);
        MPManager.OnClientHasOtherClientRemoved(3);
        Assert.False(LevelAvatarData.TryGetData(3_000_012, out _));
        Assert.False(AvatarSpineDataManager.TryLoadAvatarSpineData(3_000_012, out _));
        Assert.Equal(MPPlayerNotification.StateType.PlayerLeft, MPPlayerNotification.Shown[^1].State);
        Assert.Equal("A friend left.", MPPlayerNotification.Shown[^1].Label!.Text);
    }

    [Fact]
    public void A_guest_plays_with_the_hosts_inventory_and_reads_its_own_back_on_leaving()
    {
        var manager = InventoryItemsTrackerTests.StartInventory(_t);
        InventoryItemsTrackerTests.RegisterLamp();
        var lamp = PDUtils.Spawn(InventoryItemsTrackerTests.LAMP_GUID, Vector2.Zero, null, null, multiplayerGuid: false)!;
        manager.ItemsTracker.SetItemState("own-lamp", lamp, "Room", Vector2.One);
        // The guest's own lamp must be stored before the session begins, since LoadData at the end
        // has nothing else to bring it back from.
        manager.SaveDataIfNeeded();
        var hosts = new InventoryItemsTracker();
        hosts.SetItemState("host-lamp", lamp, "Garden", Vector2.Zero);
        var handed = Newtonsoft.Json.Linq.JToken.Parse(hosts.GetStateJson());

        MPManager.SetMultiplayerGameForTests(true);
        manager.Multiplayer_SetData(handed);
        Assert.True(manager.ItemsTracker.IsTrackingSceneGuid("host-lamp"));
        Assert.False(manager.ItemsTracker.IsTrackingSceneGuid("own-lamp"));
        // A save during the session must not write the host's items over the guest's own. That
        // shows only at the end, when the stored state is read again.
        manager.SaveDataIfNeeded();

        // Unreadable data leaves the state as it is.
        manager.Multiplayer_SetData(Newtonsoft.Json.Linq.JToken.Parse("[1, 2]"));
        Assert.True(manager.ItemsTracker.IsTrackingSceneGuid("host-lamp"));

        // Leaving goes in this order: drop the host's state, end the session, then load, so that
        // the guest's own data is read as a lone player's.
        manager.Multiplayer_ClearData();
        MPManager.SetMultiplayerGameForTests(false);
        manager.LoadData();
        Assert.True(manager.ItemsTracker.IsTrackingSceneGuid("own-lamp"));
        Assert.False(manager.ItemsTracker.IsTrackingSceneGuid("host-lamp"));
    }

    [Fact]
    public void A_player_who_starts_its_game_is_pictured_and_announced()
    {
        SaveAvatar(MAKER, shown: true);
        Assert.True(MPUtils.TryGetSpineDataForPlayerPicture(out var picture));
        Assert.Equal(MAKER, picture!.ID);

        // The picture travels as a token inside the start message, and the receiving side has to
        // turn it back into spine data before it can list the player's picture.
        MPManager.OnGameStartedReceived(new Trov.Multiplayer.DataTypes.MPData_GameStarted { sourceUID = 2, avatarSpineDataForPicture = MPManager.PictureToken(picture) });

        Assert.Contains(2, MPManager.Players);
        Assert.Equal(MAKER, MPManager.PlayersAvatarSpineDataForPictures[2].ID);
        Assert.Equal((2, MPPlayerNotification.StateType.PlayerJoined), (MPPlayerNotification.Shown[^1].PlayerUID, MPPlayerNotification.Shown[^1].State));
        Assert.Equal("A friend joined!", MPPlayerNotification.Shown[^1].Label!.Text);
        _t.Frames(1);
    }

    /// <summary>
    /// Saves a look with no parts listed, so that avatars differ only in identifier and in whether
    /// the phone shows them.
    /// </summary>
    private static void SaveAvatar(int id, bool shown) =>
        AvatarSpineDataManager.SaveCharacter(id, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = shown }, SpineType.Character);
}
