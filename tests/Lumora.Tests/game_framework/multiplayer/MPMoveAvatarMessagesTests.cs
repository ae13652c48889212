/*
 * Plays both devices' parts of an avatar move inside one engine. TakeOutOfLevel removes the avatar
 * from the loaded scene and returns its packed record, and MPDataHelper_MoveAvatar.HandleData
 * brings it back in from an MPData_MoveAvatar message. The constructor loads a trial scene with
 * its people, so each test begins with the avatar present. The first test covers refused and
 * repeated messages; the second passes the message through JSON into a room without people and
 * follows a held ball.
 */
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// An avatar moved between two players' levels, on the devices: the holder packs and lets go of it, the caller takes
/// only a move meant for it with a record, and brings the avatar in at the camera once.
/// </summary>
public sealed class MPMoveAvatarMessagesTests : IDisposable
{
    private const string TRIAL = "MoveAvatarTrial";

    private readonly TestEngine _t = TestEngine.Create();

    public MPMoveAvatarMessagesTests()
    {
        // Registrations come before the load, because loading the scene runs the builder that
        // places the people.
        Lumora.Content.Effects.VanishEffectContent.Register();
        PlacePeople.RegisterAvatarTemplate();
        _t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        _t.Engine.Scenes.LoadImmediate(TRIAL);
        _t.Frames(2);
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void The_holder_packs_the_avatar_and_lets_it_go_and_the_caller_brings_it_in_once_at_the_camera()
    {
        AvatarSpineDataManager.SaveCharacter(PlacePeople.FIRST_ID, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);
        // The record starts with a scene id other than the trial's, so finding TRIAL in it at the
        // end proves that the arrival rewrote it.
        new LevelAvatarData { characterId = PlacePeople.FIRST_ID, sceneGuid = PlacePeople.FIRST_GUID, gameSceneId = "Elsewhere" }.Save();
        var packed = MPDataHelper_MoveAvatarRequest.TakeOutOfLevel(PlacePeople.FIRST_ID);
        _t.Frames(2);

        Assert.NotNull(packed);
        Assert.NotNull(packed!.spineData);
        Assert.NotNull(packed.levelData);
        Assert.DoesNotContain(LevelAvatars.ListIncludeInactive, a => a.ID == PlacePeople.FIRST_ID && a.IsAlive());
        // The avatar has already left the level, so a second request gets null and the same avatar
        // cannot be packed twice.
        Assert.Null(MPDataHelper_MoveAvatarRequest.TakeOutOfLevel(PlacePeople.FIRST_ID));

        // Not meant for this device, or without a record: nothing comes in.
        MPDataHelper_MoveAvatar.HandleData(new MPData_MoveAvatar { morvane = PlacePeople.FIRST_ID, avatarData = packed, targetPlayerUID = 3 });
        MPDataHelper_MoveAvatar.HandleData(new MPData_MoveAvatar { morvane = PlacePeople.FIRST_ID, targetPlayerUID = MPManager.LocalPlayerUID });
        Assert.Contains(_t.Logged, e => e.Message == "Wrong playerUID!");
        Assert.Contains(_t.Logged, e => e.Message == "avatarData is null!");
        Assert.DoesNotContain(LevelAvatars.ListIncludeInactive, a => a.ID == PlacePeople.FIRST_ID && a.IsAlive());

        var move = new MPData_MoveAvatar { morvane = PlacePeople.FIRST_ID, avatarData = packed, targetPlayerUID = MPManager.LocalPlayerUID };
        MPDataHelper_MoveAvatar.HandleData(move);
        // The same message is handled twice on purpose: a second avatar with this ID would make
        // Assert.Single fail below.
        MPDataHelper_MoveAvatar.HandleData(move);
        _t.Frames(2);

        var arrived = Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == PlacePeople.FIRST_ID && a.IsAlive());
        // Compared to two decimal places, so tiny float differences from the camera's X do not
        // matter.
        Assert.Equal(Camera.Main!.Transform.Position.X, arrived.GetLevelItem().Transform.Position.X, 2);
        Assert.False(arrived.GetLevelItem().IsFlipped);
        Assert.True(LevelAvatarData.TryGetData(PlacePeople.FIRST_ID, out var record));
        Assert.Equal(TRIAL, record!.gameSceneId);
    }

    [Fact]
    public void An_avatar_moved_to_another_players_level_arrives_holding_what_it_held()
    {
        const string EMPTY_ROOM = "MoveAvatarEmptyTrial";
        var mira = Person("Mira");
        var ball = MPDuplicateAvatarsTests.Ball(_t, mira.Position2D + new System.Numerics.Vector2(2f, 0f));
        DropOnHand(_t, ball, mira, AvatarHandType.RightHand);
        AvatarSpineDataManager.SaveCharacter(PlacePeople.FIRST_ID, [], AvatarSizeType.Big, new AvatarSpineConfig { isDisplayInPhone = true }, SpineType.Character);

        var packed = MPDataHelper_MoveAvatarRequest.TakeOutOfLevel(PlacePeople.FIRST_ID);
        // The guid is read before the frames in which the ball is destroyed; it is the key that
        // finds the ball again in the other room.
        var ballGuid = ball.MyPDSceneObject!.SceneGuid;
        _t.Frames(2);
        // The ball leaves together with its holder, so the one found after the move has to be a
        // rebuilt ball and not this object.
        Assert.True(ball.IsDestroyed);

        // The caller knows only what the message brings, read back as the wire gives it.
        Assert.True(Trov.TrovJson.TrySerialize(new MPData_MoveAvatar { morvane = PlacePeople.FIRST_ID, avatarData = packed, targetPlayerUID = MPManager.LocalPlayerUID }, out var wire));
        Assert.True(Trov.TrovJson.TryDeserialize<MPData_MoveAvatar>(wire, out var move));
        // Both sides share one process, so the static caches would still hold what was saved above
        // and could hide something absent from the message.
        LevelAvatarData.ClearCache();
        AvatarSpineDataManager.ClearCache();
        // This room is built without PlacePeople.Build, so an avatar found in it can only have
        // come from the handled message.
        _t.Engine.Scenes.Register(EMPTY_ROOM, _ => PlaceFurnitureTests.BuildTrial());
        _t.Engine.Scenes.LoadImmediate(EMPTY_ROOM);
        _t.Frames(2);
        MPDataHelper_MoveAvatar.HandleData(move!);
        _t.Frames(30);

        var arrived = Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == PlacePeople.FIRST_ID && a.IsAlive());
        var held = Trov.PersistentData.PDSceneObject.Find(ballGuid)?.GetComponent<Trov.Level.LevelItem>();
        Assert.NotNull(held);
        Assert.Equal(Trov.Level.ItemOnAvatarType.RightHand, held!.MyItemOnAvatarType);
        // Being marked as a right-hand item is not enough: the ball must also sit under the avatar
        // in the hierarchy, or it would not follow when the avatar moves.
        Assert.True(held.Transform.IsChildOf(arrived.GetLevelItem().Transform));
    }
}
