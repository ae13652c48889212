/*
 * Checks multiplayer messages from both ends. Sample builds one message of each kind for a round
 * trip through the wire frames. ReplaySession.Record captures what a sending engine emits while a
 * test acts on it, and a second engine then enters a session and replays those messages. Bad
 * builds broken messages, which must log an expected error and leave the room unchanged. Room and
 * Players turn the state into strings, so that before, after and the sender's result can be
 * compared directly. The sender's engine has to be done before the receiver's is created, since
 * lookups such as PDSceneObject.Find are static.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.modern_house;
using Lumora.Tests.game_framework.persistent_data;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Json;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// The drop, animation, component, avatar and group-spawn messages: each one survives the wire unchanged, each is
/// replayed on a second engine as the sender acted, and a message that names what is not there, a bad index or an
/// impossible value is a logged error with no effect, never a throw.
/// </summary>
public sealed class MPReplayMessagesTests
{
    private const int AVATAR_ID = 259_301;
    private const string ROOM = "ReplayRoom";
    private const string LAMP_GUID = "lamp-guid";
    private const string SIGN_GUID = "sign-guid";

    /// <summary>
    /// Each name is looked up in Sample, where "group" has no arm of its own and lands in the
    /// default one. A name added here without an arm in Sample would therefore quietly test the
    /// group message a second time.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "drop", "character drop", "consumer drop", "animation", "component", "spawn avatar", "remove avatar", "group" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_message_comes_off_the_wire_as_it_went_on(string kind)
    {
        using var t = TestEngine.Create();
        var sent = Sample(kind);

        Assert.True(MPRelayConnectionBase.TryBuildFrames(sent, out var frames));
        var wire = new SceneObject("Wire").AddComponent<RecordingConnection>()!;
        // One message may be cut into several frames, so they are fed in the order they were
        // built. Assert.Single below then shows that they were joined into exactly one message.
        foreach (var frame in frames)
        {
            wire.TryReceiveDataFromStream(frame, 0);
        }

        var received = Assert.Single(wire.Received);
        Assert.IsType(sent.GetType(), received);
        // Compared as text because the two are separate instances and an untyped payload need not
        // keep its type: the dictionary sent as dataObject reaches a component as a JObject, as
        // Talker shows below.
        Assert.Equal(MPUtils.GetDataAsString(sent), MPUtils.GetDataAsString(received));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_components_data_reaches_the_same_component_on_the_other_device_owned_by_the_sender_meanwhile()
    {
        // Sent from the second of the lamp's two Talkers on purpose. With the first, a receiver
        // that ignored the component index and took whichever came first would pass as well.
        var messages = ReplaySession.Record(LoadRoom, _ =>
            Assert.True(MPUtils.SendMessage(Lamp().GetComponents<Talker>()[1], new Dictionary<string, int> { ["brightness"] = 7 })));

        using (var t = TestEngine.Create())
        using (var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID))
        {
            LoadRoom(t);
            Assert.Single(messages).CallHandleReceviedData();

            var talkers = Lamp().GetComponents<Talker>();
            Assert.Empty(talkers[0].Heard);
            // The text is owner, key and number, written while the message was being handled. It
            // proves that the sender owned the lamp at that moment, and the next assertion that
            // the ownership ended with the call.
            Assert.Equal([$"{ReplaySession.SENDER_UID}:{Talker.KEY}:7"], talkers[1].Heard);
            Assert.False(MPOwnership.HasRemoteOwner(Lamp()));
        }
    }

    [Fact]
    public void An_avatar_spawned_on_one_device_comes_out_alike_on_the_other_and_goes_with_its_next_scene_named()
    {
        // Kept outside the lambda because the receiver has to find its own avatar under the
        // identity the sender's spawn produced.
        var guid = string.Empty;
        var spawned = ReplaySession.Record(LoadPeople, _ =>
        {
            SaveLook(AVATAR_ID);

            // As the input module does around the player's own touch on the phone.
            MPOwnership.SetOwnerForThisFrameWithoutGameObject(ReplaySession.SENDER_UID);
            var sent = LevelUtils.SpawnAvatar(AVATAR_ID, new Vector2(1.5f, ParkScene.GROUND_TOP), null, null, null, true, null, false);
            guid = sent!.GetLevelItem().MyPDSceneObject!.SceneGuid;
        });

        using (var t = TestEngine.Create())
        using (var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID))
        {
            LoadPeople(t);
            session.ShareActiveScene(ReplaySession.SENDER_UID);
            Assert.Single(spawned.OfType<MPData_SpawnAvatar>()).CallHandleReceviedData();

            // The same identity: drawn from the sender's generators, as the spawn's later messages name it.
            var avatar = PDSceneObject.Find(guid)!.GetComponent<ILevelAvatar>()!;
            Assert.Equal(AVATAR_ID, avatar.ID);
            Assert.Equal(1.5f, avatar.GetLevelItem().Position2D.X, 3);
            // SaveLook runs only on the sending side, so the look is expected to have come along
            // inside the spawn message.
            Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(AVATAR_ID, out _));
            // A replayed spawn must not be announced again, or two devices would keep sending the
            // same avatar back and forth.
            Assert.DoesNotContain(session.ReadSent(), m => m is MPData_SpawnAvatar);

            // Taken out towards another scene: the record names that scene first, then the avatar is gone.
            MPDataHelper_RemoveAvatar.HandleData(new MPData_RemoveAvatar { sourceUID = ReplaySession.SENDER_UID, sceneGuid = guid, gameSceneIdToSet = "Park" });
            t.Frames();
            Assert.Null(PDSceneObject.Find(guid));
            // The level record has to outlive the scene object: the avatar can no longer be found
            // by its guid, yet its record still tells which scene it went to.
            Assert.True(LevelAvatarData.TryGetData(AVATAR_ID, out var record));
            Assert.Equal("Park", record!.gameSceneId);
        }
    }

    [Fact]
    public void A_group_spawned_on_one_device_comes_out_with_the_same_identities_on_the_other_without_avatar_records()
    {
        var messages = ReplaySession.Record(LoadRoom, room =>
        {
            var box = TestTemplates.Place(TestTemplates.BOX_PATH, "box-guid");
            Assert.True(SeparatedPDManager.TryCreateObjectDataFromPDPrefab(box, out var objectData));
            // The packed data carries the box's own identity, so the original is removed at once,
            // before the spawn below brings back an object under "box-guid". Otherwise two objects
            // would claim the same guid.
            Objects.DestroyImmediate(box.SceneObject);
            var bulk = new SeparatedPDManager.BulkData { items = [objectData!] };
            Assert.True(SeparatedPDManager.TrySpawnObjectsFromBulkDataObject(bulk, out _, allowMultiplayerEvent: true));
        });

        var group = Assert.Single(messages.OfType<MPData_SpawnBulkData>());
        // A group without avatars carries null here, not an empty list, so a receiver has to
        // accept null.
        Assert.Null(group.avatarDatas);
        using (var t = TestEngine.Create())
        using (var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID))
        {
            LoadRoom(t);
            session.ShareActiveScene(ReplaySession.SENDER_UID);
            group.CallHandleReceviedData();

            Assert.NotNull(PDSceneObject.Find("box-guid"));
            // As with the avatar, replaying the group must not send anything from this side.
            Assert.Empty(session.ReadSent());
        }
    }

    /// <summary>
    /// The first column picks an arm in Bad, the second is a piece of the error that must be
    /// logged. Many pieces stop at an opening bracket because the values printed after it vary. The
    /// last kind, the far landing, is the one that reaches the default arm of Bad.
    /// </summary>
    public static TheoryData<string, string> BadMessages() => new()
    {
        { "consumer drop of an unknown item", "No sceneObject found for sceneGuid[nowhere]!" },
        { "consumer drop at a component index past the list", "OutOfRange index[" },
        { "consumer drop naming no component", "idData is null!" },
        { "consumer drop on what is no consumer", "No ILevelConsumer on targetSceneObject[" },
        { "consumer drop from no place", "Refused start position[" },
        { "drop whose target index is past the components", "Index out of range!" },
        { "drop whose component takes no drops", "component is not IInteractableItem!" },
        { "character drop on what is no person", "No LevelCharacter on targetSceneObject[" },
        { "character drop into a hand there is not", "bad hand[77]" },
        { "animation of a handler that is not there", "Can't find CA handler with name[" },
        { "animation at a config index that is not there", "Can't find animation config index[" },
        { "component message past the list", "OutOfRange index[" },
        { "component message to what takes none", "component is not IMultiplayer_Messageable!" },
        { "avatar spawned with another avatar's look", "MPAvatarData: look of morvane[" },
        { "avatar spawned at no place", "Refused avatar spawn position[" },
        { "avatar removed that is no avatar", "avatar is null for scene[" },
        { "group with nothing in it", "bulkData is null!" },
        { "path through an impossible point", "positions hold a bad point!" },
        { "path lasting forever", "Refused path duration[" },
        { "landing far off every level", "Refused destination position[" },
    };

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void A_bad_message_from_a_peer_is_logged_and_changes_nothing(string kind, string words)
    {
        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        BeingsTests.Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        // An object with an identity and nothing that consumes, so that a drop on it gets past the
        // guid lookup and is refused for the missing ILevelConsumer instead.
        new SceneObject("Sign").AddComponent<PDSceneObject>()!.SetSceneGuid(SIGN_GUID);
        // The snapshot lists five named things with position to three decimals and parent, in the
        // form "Cookie@x,y/Parent", or "Cookie gone" when one is missing. A change to anything
        // outside those five does not show in it.
        var before = Room();

        var message = Bad(kind);
        message.sourceUID = ReplaySession.SENDER_UID;
        message.CallHandleReceviedData();
        // Frames run before the check so that a path, fall or animation that was wrongly started
        // has time to move something and show up in the snapshot.
        t.Frames(30);

        Assert.Contains(t.Errors, e => e.Message.Contains(words, StringComparison.Ordinal));
        // The refusal must come from the check that knows the reason. An error that starts with
        // the handler's own name does not count as one, even if the expected words are logged too.
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("HandleReceviedData", StringComparison.Ordinal));
        Assert.Equal(before, Room());
        // A refusal leaves the handler early, and the flag has to be reset on that way out as
        // well. Left set, it would make this device's own later actions look like replayed ones.
        Assert.False(MPUtils.IsInsideRemoteCall);
    }

    // What arrives where messages come in, whether this device hosts, and whether the sender's carry shows in its room.
    public static TheoryData<string, bool, bool> Arrivals() => new()
    {
        { "a carry by a player in this scene", false, true },
        { "a carry by a player in this scene", true, true },
        { "a carry by a player in another scene", true, false },
        { "a carry by a player listed in no scene", true, false },
        { "a drop without its drag path", false, true },
        { "a drop without its drag path", true, true },
        { "a player entering the scene it is already listed in", false, false },
        { "a player entering the scene it is already listed in", true, false },
    };

    /// <summary>
    /// Each situation ends with the room as the sender left it or as it was, and the players where they were: a host
    /// takes a room's actions only from a player in its own scene, and a drop stands on its own without its path.
    /// </summary>
    [Theory]
    [MemberData(nameof(Arrivals))]
    public void What_arrives_from_the_other_device_leaves_the_room_as_the_situation_says(string situation, bool hosting, bool takesTheCarry)
    {
        var carried = string.Empty;
        var messages = ReplaySession.Record(sender => BeingsTests.Load(sender), sender =>
        {
            var cookie = Objects.Find("Cookie")!.GetComponent<LevelItem>()!;
            // Worked out once, before the drag. Reading the cookie's position inside the lambda
            // would push the target ahead of the cookie as it moves.
            var to = cookie.Position2D + new Vector2(1.5f, 0.4f);
            DragAndRelease(sender, cookie, () => to);
            sender.Frames(60);
            // Taken after sixty more frames, when the released cookie has had time to settle. This
            // is the room the receiver must reach wherever the carry is accepted.
            carried = Room();
        });
        // Both parts must have been recorded, or the situations would lose their meaning: with no
        // transform message, "a drop without its drag path" would be the same as the whole carry.
        Assert.Contains(messages, m => m is MPData_Transform);
        Assert.Contains(messages, m => m is MPData_ItemDropBase);

        using var t = TestEngine.Create();
        using var session = hosting ? ReplaySession.EnterAsHost() : ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        BeingsTests.Load(t);
        var here = GameSceneManager.GetActiveSceneId();
        // For the player listed in no scene nothing is set at all, so the host has to cope with a
        // sender it has no scene for. The scene change situation lists the sender here first, so
        // that its message repeats what is already known.
        if (situation != "a carry by a player listed in no scene")
        {
            MPManager.SetPlayerScene(ReplaySession.SENDER_UID, situation == "a carry by a player in another scene" ? "Park" : here);
        }

        var before = Room();
        var players = Players();
        // Guards the final comparison: if the carry had left the room as it was, an accepted and a
        // refused one would look the same.
        Assert.NotEqual(carried, before);
        var arriving = situation switch
        {
            "a drop without its drag path" => messages.Where(m => m is MPData_ItemDropBase).ToList(),
            "a player entering the scene it is already listed in" => [new MPData_SceneChange { sceneId = here }],
            _ => messages,
        };
        // Goes in through MPManager.OnReceivedData, not straight to the message's handler as in
        // the tests above, because the check of the sender's scene is part of what is tested. The
        // sender is stamped on each message, as the scene change built here has none of its own,
        // and a frame passes between messages so that they do not all land at once.
        foreach (var message in arriving)
        {
            message.sourceUID = ReplaySession.SENDER_UID;
            MPManager.OnReceivedData(message);
            t.Frames();
        }

        t.Frames(60);

        // For example, a guest that gets only the drop must still end with the sender's room,
        // while a host whose sender is in "Park" must keep the room from before the messages.
        Assert.Equal(takesTheCarry ? carried : before, Room());
        Assert.Equal(players, Players());
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("HandleReceviedData", StringComparison.Ordinal));
    }

    /// <summary>
    /// Sorted by player so that the text depends on who is where and not on the order in which
    /// players were listed.
    /// </summary>
    private static string Players() => string.Join(",", MPManager.GetAllPlayersInScenes().OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}"));

    /// <summary>
    /// Each arm breaks one thing and keeps what is checked before it usable, so that the message
    /// gets as far as the refusal it is meant for. When a check is added or moved in a handler, an
    /// arm may begin to stop at a different error than the one listed in BadMessages.
    /// </summary>
    private static MPDataBase Bad(string kind)
    {
        var cookie = Beings.COOKIE_GUID;
        var toddler = Beings.TODDLER_GUID;
        // Index 0 with the feed key is the usable form. The case past the list passes 5 instead,
        // and the one naming no component passes null for the whole identifier.
        MPEventIdentifierData Feed(int index = 0) => new(index, LevelBeingBase.MULTIPLAYER_FEED_KEY, null);
        MPData_ConsumerDropInteraction FeedToddler(MPEventIdentifierData? idData, YelvVector2? from = null) =>
            new() { itemSceneGuid = cookie, targetSceneGuid = toddler, idData = idData, fromPosition = from };
        return kind switch
        {
            "consumer drop of an unknown item" => new MPData_ConsumerDropInteraction { itemSceneGuid = "nowhere", targetSceneGuid = toddler, idData = Feed() },
            "consumer drop at a component index past the list" => FeedToddler(Feed(5)),
            "consumer drop naming no component" => FeedToddler(null),
            "consumer drop on what is no consumer" => new MPData_ConsumerDropInteraction { itemSceneGuid = cookie, targetSceneGuid = SIGN_GUID, idData = Feed() },
            "consumer drop from no place" => FeedToddler(Feed(), new YelvVector2(float.NaN, 1f)),
            "drop whose target index is past the components" => new MPData_ItemDropInteraction { itemSceneGuid = toddler, targetSceneGuid = Beings.HIGH_CHAIR_SEAT_GUID, targetComponentIndex = 40, idData = Feed() },
            "drop whose component takes no drops" => new MPData_ItemDropInteraction { itemSceneGuid = cookie, targetSceneGuid = Beings.HIGH_CHAIR_SEAT_GUID, targetComponentIndex = SeatIndex(), idData = Feed() },
            "character drop on what is no person" => new MPData_ItemDropCharacterInteraction { itemSceneGuid = cookie, targetSceneGuid = toddler, idData = Feed() },
            "character drop into a hand there is not" => new MPData_ItemDropCharacterInteraction { itemSceneGuid = Beings.MILK_GUID, targetSceneGuid = PersonGuid(), idData = new MPEventIdentifierData(0, LevelItem.MULTIPLAYER_KEY, "77") },
            "animation of a handler that is not there" => new MPData_CA { targetSceneGuid = toddler, caSceneGuid = cookie, caName = "Nothing", caConfig = new LevelCAConfig("Tastes_And_Enjoys", 1) },
            "animation at a config index that is not there" => new MPData_CA { targetSceneGuid = toddler, caSceneGuid = cookie, caName = nameof(LevelCAEatableItemHandler), caConfig = new LevelCAConfig("Tastes_And_Enjoys", 1) { index = 9 } },
            "component message past the list" => new MPData_Message { sceneGuid = toddler, idData = new MPEventIdentifierData(8, "x", null), dataObject = "hi" },
            "component message to what takes none" => new MPData_Message { sceneGuid = toddler, idData = new MPEventIdentifierData(0, "x", null), dataObject = "hi" },
            "avatar spawned with another avatar's look" => new MPData_SpawnAvatar { avatarData = LookOf(AVATAR_ID + 1, AVATAR_ID), position = new YelvVector2(0f, 0f) },
            "avatar spawned at no place" => new MPData_SpawnAvatar { avatarData = LookOf(AVATAR_ID, AVATAR_ID), position = new YelvVector2(float.PositiveInfinity, 0f) },
            "avatar removed that is no avatar" => new MPData_RemoveAvatar { sceneGuid = cookie, releaseChildrenItems = true },
            "group with nothing in it" => new MPData_SpawnBulkData(),
            "path through an impossible point" => new MPData_Transform { sceneGuid = cookie, positions = [new YelvVector2(1f, 1f), new YelvVector2(float.NaN, 0f)], duration = 0.29f },
            "path lasting forever" => new MPData_Transform { sceneGuid = cookie, positions = [new YelvVector2(1f, 1f)], duration = 1e9f },
            _ => new MPData_ItemDropArea { itemSceneGuid = cookie, targetSceneGuid = string.Empty, type = MPData_ItemDropArea.Type.Fall, position = new YelvVector2(1e30f, 0f) },
        };
    }

    // Where the things of the room stand and whether they are there.
    private static string Room() => string.Join(";", new[] { "Cookie", "Milk Bottle", "Toddler", "Baby", "Tomo" }.Select(name =>
        Objects.Find(name) is { } found ? $"{name}@{found.Transform.Position.X:F3},{found.Transform.Position.Y:F3}/{found.Transform.Parent?.Name}" : $"{name} gone"));

    /// <summary>
    /// Searched for in the seat's component list so that the message points at a component that
    /// does exist, the LevelSitArea. It is then refused for taking no drops and not for a bad
    /// index, and stays right if the seat gains other components.
    /// </summary>
    private static int SeatIndex()
    {
        var seat = PDSceneObject.Find(Beings.HIGH_CHAIR_SEAT_GUID)!.SceneObject;
        return seat.Components.ToList().IndexOf(seat.GetComponent<LevelSitArea>()!);
    }

    /// <summary>
    /// Read from the loaded scene, so it can only be called after BeingsTests.Load; without "Tomo"
    /// in the scene it throws.
    /// </summary>
    private static string PersonGuid() => Objects.Find("Tomo")!.GetComponent<PDSceneObject>()!.SceneGuid;

    /// <summary>
    /// The look and the message around it each carry an identifier, and here they can differ.
    /// LookOf(259302, 259301) gives the mismatch that must be refused, while the spawn at no place
    /// passes the same value twice, so that only its position is wrong.
    /// </summary>
    private static MPAvatarData LookOf(int lookId, int sentFor) =>
        new(sentFor, JToken.Parse(Engine.Serialization.FieldJson.ToJson(new AvatarSpineData(lookId, [], AvatarSizeType.Big, null, SpineType.Character, 1))), null);

    /// <summary>
    /// Fields get telling values, such as index 2, seed 99 or a flipped flag, because a field lost
    /// on the wire would come back as its default and go unnoticed if the default had been sent.
    /// </summary>
    private static MPDataBase Sample(string kind) => kind switch
    {
        "drop" => new MPData_ItemDropInteraction { sourceUID = 2, itemSceneGuid = "a", targetSceneGuid = "b", targetComponentIndex = 3, isFlipped = true, fromPosition = new YelvVector2(1.25f, -2f), idData = new MPEventIdentifierData(1, "LevelCharacter", "1") },
        "character drop" => new MPData_ItemDropCharacterInteraction { sourceUID = 3, itemSceneGuid = "a", targetSceneGuid = "b", fromPosition = new YelvVector2(0.5f, 0f), idData = new MPEventIdentifierData(0, LevelItem.MULTIPLAYER_KEY, "2") },
        "consumer drop" => new MPData_ConsumerDropInteraction { sourceUID = 4, itemSceneGuid = "a", targetSceneGuid = "b", idData = new MPEventIdentifierData(0, LevelBeingBase.MULTIPLAYER_FEED_KEY, null) },
        "animation" => new MPData_CA { targetSceneGuid = "t", caSceneGuid = "h", caName = "LevelCAEatableItemHandler", caConfig = new LevelCAConfig("Tastes_And_Enjoys", 1) { index = 2 }, caOneCallGeneratorData = new MPOneCallGeneratorData { seed = 99, guidPrefix = "1-2" } },
        "component" => new MPData_Message { sceneGuid = "s", idData = new MPEventIdentifierData(2, "k", "a"), dataObject = new Dictionary<string, int> { ["n"] = 3 } },
        "spawn avatar" => new MPData_SpawnAvatar { morvane = AVATAR_ID, avatarData = new MPAvatarData(AVATAR_ID, JToken.Parse("{\"ID\":259301}"), JToken.FromObject(new LevelAvatarData { characterId = AVATAR_ID, gameSceneId = "Room" })), position = new YelvVector2(1f, 2f), parentSceneGuid = "p", prefabGuidOverride = "o", avatarSpawnOneCallData = new MPOneCallGeneratorData { seed = 5 } },
        "remove avatar" => new MPData_RemoveAvatar { sceneGuid = "s", releaseChildrenItems = true, gameSceneIdToSet = "Park" },
        _ => new MPData_SpawnBulkData { bulkData = new SeparatedPDManager.BulkData { extraData = "x", items = [new SeparatedPDManager.ObjectData { prefabGuid = "p", sceneGuid = "s" }] }, avatarDatas = [new MPAvatarData(1, null, null)] },
    };

    private static void SaveLook(int id) =>
        AvatarSpineDataManager.SaveCharacter(id, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);

    /// <summary>
    /// Both sides load through this same method, so the receiver has the template for the avatar
    /// that the message asks it to spawn.
    /// </summary>
    private static void LoadPeople(TestEngine t)
    {
        PlacePeople.RegisterAvatarTemplate();
        BeingsTests.Load(t);
    }

    // An empty room with the saved test templates and a lamp of two talking components.
    private static void LoadRoom(TestEngine t)
    {
        TestTemplates.Register();
        // Registering only stores the builder; the room is made when LoadImmediate runs it. Sender
        // and receiver both build it this way, which gives the lamp the same guid and its Talkers
        // the same order, and a component index means the same on either side.
        t.Engine.Scenes.Register(ROOM, _ =>
        {
            var lamp = new SceneObject("Lamp");
            lamp.AddComponent<PDSceneObject>()!.SetSceneGuid(LAMP_GUID);
            lamp.AddComponent<Talker>();
            lamp.AddComponent<Talker>();
        });
        t.Engine.Scenes.LoadImmediate(ROOM);
        t.Frames();
    }

    /// <summary>
    /// Looked up anew at each call, so the same helper finds the sender's lamp while recording and
    /// the receiver's during the replay. A reference kept from one engine would be of no use in the
    /// other.
    /// </summary>
    private static SceneObject Lamp() => PDSceneObject.Find(LAMP_GUID)!.SceneObject;

    // A component that talks to its copies: it hears who owned it, the key and the data's number.
    private sealed class Talker : Component, IMultiplayer_Messageable
    {
        public const string KEY = "Talker";

        public List<string> Heard { get; } = new();

        /// <summary>
        /// Both Talkers answer to the same KEY, so this index is what tells them apart in a
        /// message.
        /// </summary>
        public int Multiplayer_ComponentIndex => MPUtils.GetIndexOfNetworkEntityBaseInterface(this);

        public string Multiplayer_GetKey() => KEY;

        public void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message)
        {
            // Asked during the call because the sender's ownership is gone once the message has
            // been handled. A message that is no JObject adds an entry with nothing after the last
            // colon, which fails the comparison in the test.
            MPOwnership.TryGet(SceneObject, out var owner);
            Heard.Add($"{owner}:{identifierData.key}:{(message as JObject)?["brightness"]}");
        }
    }
}
