/*
 * Plays the guest's side of fetching a character from another player's room, with no network. The
 * constructor enters a ReplaySession as the guest, loads a trial room with a phone and records a
 * character as standing in the host's room. A test then opens the contact, taps it, reads the
 * request back from the session and passes a hand-made host answer to MPManager.OnReceivedData.
 * The answer carries the request's moveAvatarGuid, so the request has to be read first.
 */
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content;
using Lumora.Tests.content.places.shared;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.LevelPhone;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.level_phone;

/// <summary>
/// A guest's phone in shared play, in-process: calling a character who stands in the host's room asks the host to move
/// it (the contact waits, the game pauses), and the host's answer brings the character here and ends the wait.
/// </summary>
public sealed class PhoneMoveAvatarTests : IDisposable
{
    private const string TRIAL = "PhoneMoveTrial";
    private const string HOSTS_ROOM = "HostsRoom";
    private const int GUEST_UID = 2;

    private readonly TestEngine _t = TestEngine.Create();
    private readonly ReplaySession _session;

    /// <summary>
    /// The test framework makes a new instance for each test case, so this setup runs afresh every
    /// time. The effect and avatar template are registered before the scene is loaded.
    /// </summary>
    public PhoneMoveAvatarTests()
    {
        Lumora.Content.Effects.VanishEffectContent.Register();
        PlacePeople.RegisterAvatarTemplate();
        _session = ReplaySession.Enter(GUEST_UID);
        _t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePhone.Build(SceneUi.CreateCanvas());
        });
        _t.Engine.Scenes.LoadImmediate(TRIAL);
        _t.Frames(2);
        MPManager.SetPlayers([MPHost.HOST_UID, GUEST_UID]);
        MPManager.SetPlayerScene(MPHost.HOST_UID, HOSTS_ROOM);

        // Mira is known here and stands in the host's room.
        AvatarSpineDataManager.SaveCharacter(PlacePeople.FIRST_ID, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        // The record names a scene other than the one loaded here. That difference turns a tap
        // into a request to the host.
        new LevelAvatarData { characterId = PlacePeople.FIRST_ID, sceneGuid = PlacePeople.FIRST_GUID, gameSceneId = HOSTS_ROOM }.Save();
    }

    /// <summary>
    /// Torn down in reverse order: the session was entered while the engine existed, so it ends
    /// first.
    /// </summary>
    public void Dispose()
    {
        _session.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void A_tap_on_a_character_in_the_hosts_room_asks_for_it_once_and_the_answer_brings_it_here()
    {
        var contact = OpenPhoneOn(PlacePeople.FIRST_ID);
        var at = StartupDriver.CenterOf(contact.SceneObject);

        // A pull does nothing while the character is elsewhere.
        _t.Drag(at, at + new System.Numerics.Vector2(-300f, 0f), settleFrames: 2);
        Assert.Empty(_session.ReadSent().OfType<MPData_MoveAvatarRequest>());
        Assert.DoesNotContain(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == PlacePeople.FIRST_ID);

        // The phone is brought in again after the pull and given 30 frames to settle, so that the
        // point measured earlier lies on the contact again.
        Objects.FindFirst<Phone>()!.BeginAnimate(true);
        _t.Frames(30);
        _t.Click(at);

        var request = Assert.Single(_session.ReadSent().OfType<MPData_MoveAvatarRequest>());
        Assert.Equal(PlacePeople.FIRST_ID, request.morvane);
        // Three signs of the wait are checked: the contact's overlay, the data type being waited
        // for and a time scale of zero. The answer has to undo them all.
        Assert.True(contact.IsOverlayActive);
        Assert.Equal(MPDataType.MoveAvatar, MPManager.WaitingForDataType);
        Assert.Equal(0f, Time.TimeScale);

        // The host's payload is built from the record saved on this side, which describes the same
        // character.
        Assert.True(MPUtils.TryCreateMPAvatarData(PlacePeople.FIRST_ID, out var record));
        MPManager.OnReceivedData(new MPData_MoveAvatar
        {
            morvane = PlacePeople.FIRST_ID,
            avatarData = record,
            targetPlayerUID = GUEST_UID,
            moveAvatarGuid = request.moveAvatarGuid,
            sourceUID = MPHost.HOST_UID,
        });
        _t.Frames(3);

        // Inactive characters are counted too, so a second hidden copy would fail the test.
        Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && !c.IsDestroyed && c.ID == PlacePeople.FIRST_ID);
        Assert.False(contact.IsOverlayActive);
        Assert.True(contact.IsCharacterInLevel);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(MPDataType.None, MPManager.WaitingForDataType);
    }

    [Fact]
    public void An_answer_without_the_character_ends_the_wait_and_the_contact_can_be_called_again()
    {
        var contact = OpenPhoneOn(PlacePeople.FIRST_ID);
        _t.Click(StartupDriver.CenterOf(contact.SceneObject));
        var request = Assert.Single(_session.ReadSent().OfType<MPData_MoveAvatarRequest>());

        // This answer leaves out avatarData, so there is no character to place, yet it matches the
        // request and must still release the pause and the overlay.
        MPManager.OnReceivedData(new MPData_MoveAvatar
        {
            morvane = PlacePeople.FIRST_ID,
            targetPlayerUID = GUEST_UID,
            moveAvatarGuid = request.moveAvatarGuid,
            sourceUID = MPHost.HOST_UID,
        });
        _t.Frames(2);

        Assert.False(contact.IsOverlayActive);
        Assert.False(contact.IsCharacterInLevel);
        Assert.Equal(1f, Time.TimeScale);
        _t.Click(StartupDriver.CenterOf(contact.SceneObject));
        // ReadSent returns the requests sent so far, including those already read, so the second
        // tap brings the count to 2.
        Assert.Equal(2, _session.ReadSent().OfType<MPData_MoveAvatarRequest>().Count());
    }

    [Fact]
    public void A_level_entered_in_shared_play_records_its_characters_that_have_no_record_so_others_ask_for_them()
    {
        const string ROOM = "PhonePeopleTrial";
        _t.Engine.Scenes.Register(ROOM, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            var canvas = SceneUi.CreateCanvas();
            PlacePeople.Build(ParkScene.GROUND_TOP, canvas);
            PlacePhone.Build(canvas);
        });
        // The setup saved a record for the first person but none for the second, so this load
        // covers both cases.
        _t.Engine.Scenes.LoadImmediate(ROOM);
        _t.Frames(3);

        Assert.True(LevelAvatarData.TryGetData(PlacePeople.SECOND_ID, out var tomo));
        Assert.Equal(Trov.GameSceneManager.GetActiveSceneId(), tomo!.gameSceneId);
        Assert.True(LevelAvatarData.TryGetData(PlacePeople.FIRST_ID, out var mira));
        // An existing record is kept: the first person still belongs to the host's room, although
        // this room has just been entered.
        Assert.Equal(HOSTS_ROOM, mira!.gameSceneId);
    }

    /// <summary>
    /// The contacts are set after the app is opened, and the 30 frames let the phone finish moving
    /// before a caller measures where to tap. With a single id, the contact is in the first thumb.
    /// </summary>
    private ContactsThumb OpenPhoneOn(int id)
    {
        var phone = Objects.FindFirst<Phone>()!;
        phone.BeginAnimate(true);
        Objects.Find("Contacts App")!.GetComponent<Application>()!.ForceClick();
        phone.Contacts!.SetContacts([id]);
        _t.Frames(30);
        return phone.Contacts.Thumbs[0];
    }
}
