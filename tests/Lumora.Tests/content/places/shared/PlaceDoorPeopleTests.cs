/*
 * Drags a person onto a PlaceDoor and checks that she leaves her level and turns up in the one
 * behind it. Two tests play the launched game through StartupDriver: the drag sends her through, a
 * tap on the same door takes the player after her, and a scene guid read beforehand finds the ball
 * she held again in the next level. The third records the messages of one engine with
 * ReplaySession and handles them in a second engine as the receiving device. LoadDoorRoom must
 * build the same room for both sides, since the messages refer to its people by guid.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.content.places.shared;

/// <summary>
/// A person let go on a door goes through it: it leaves its level and stands beside the door of the level behind; in
/// shared play the other devices see it go through their copy of the door.
/// </summary>
public sealed class PlaceDoorPeopleTests
{
    [Fact]
    public void A_person_let_go_on_the_door_leaves_the_room_stands_beside_the_door_behind_it_and_stays_there()
    {
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        t.Frames(1);
        launch.Tap("Accept Button");
        launch.EnterFromMap(ModernHouseScene.NAME);
        var mira = Person(PlacePeople.FIRST_ID)!;
        // Single also asserts that the room has exactly one door to the park; none or two would
        // throw here.
        var door = Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == ParkScene.NAME);
        var ball = MPDuplicateAvatarsTests.Ball(t, mira.Position2D + new System.Numerics.Vector2(1.5f, 0f));
        DropOnHand(t, ball, mira, AvatarHandType.RightHand);
        Assert.Equal(Trov.Level.ItemOnAvatarType.RightHand, ball.MyItemOnAvatarType);
        // The guid has to exist before the ball leaves: the reference held here belongs to this
        // room, and only the guid can find the ball in another level.
        ball.MyPDSceneObject!.EnsureSceneGuid(considerMultiplayer: false);
        var ballGuid = ball.MyPDSceneObject.SceneGuid;

        // Taken by her chest, above the ball hanging from her hand.
        var from = Camera.Main!.WorldToScreenPoint(mira.Transform.Position + new Vector3(0f, 1.8f, 0f));
        var to = Camera.Main.WorldToScreenPoint(door.Transform.Position);
        // Going through the door takes time, so the drag settles for 30 frames and another second
        // passes before she is looked for.
        t.Drag(from, to, settleFrames: 30);
        launch.Seconds(1f);
        Assert.Null(Person(PlacePeople.FIRST_ID));

        // The drag moved only her; the game is still in the room until this tap on the door takes
        // the player to the park.
        launch.Tap(Camera.Main!.WorldToScreenPoint(door.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == ParkScene.NAME, 3f));
        launch.Seconds(1f);
        var arrived = Person(PlacePeople.FIRST_ID);
        Assert.NotNull(arrived);
        // Compared to one decimal place, so a small drift in where she comes to stand does not
        // matter.
        Assert.Equal(ParkScene.DOOR_X + PlaceDoor.ARRIVAL_OFFSET, arrived!.Transform.Position.X, 1);
        var held = Ball(ballGuid);
        // A ball that was not found gives null here, which differs from RightHand, so the test
        // stops before held is used below.
        Assert.Equal(Trov.Level.ItemOnAvatarType.RightHand, held?.MyItemOnAvatarType);
        Assert.True(held!.Transform.IsChildOf(arrived.Transform));

        // Back in the room she is not there twice.
        launch.Tap(Camera.Main!.WorldToScreenPoint(Objects.FindFirst<PlaceDoor>()!.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == ModernHouseScene.NAME, 3f));
        launch.Seconds(1f);
        Assert.Null(Person(PlacePeople.FIRST_ID));
        // The ball must be gone from the room as well; a copy left behind would still answer to
        // the same guid.
        Assert.Null(Ball(ballGuid));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void A_person_taken_through_the_door_is_still_behind_it_with_what_she_held_when_the_game_is_killed_there()
    {
        // Not held by a using: this launch is handed to LaunchAfterKill further down, and the
        // engine disposed at the end is that of the second launch.
        var launch = StartupDriver.Launch();
        launch.T.Frames(1);
        launch.Tap("Accept Button");
        launch.EnterFromMap(ModernHouseScene.NAME);
        var mira = Person(PlacePeople.FIRST_ID)!;
        var door = Objects.FindAll<PlaceDoor>().Single(d => d.TargetScene == ParkScene.NAME);
        var ball = MPDuplicateAvatarsTests.Ball(launch.T, mira.Position2D + new System.Numerics.Vector2(1.5f, 0f));
        DropOnHand(launch.T, ball, mira, AvatarHandType.RightHand);
        ball.MyPDSceneObject!.EnsureSceneGuid(considerMultiplayer: false);
        var ballGuid = ball.MyPDSceneObject.SceneGuid;
        var from = Camera.Main!.WorldToScreenPoint(mira.Transform.Position + new Vector3(0f, 1.8f, 0f));
        launch.T.Drag(from, Camera.Main.WorldToScreenPoint(door.Transform.Position), settleFrames: 30);
        launch.Seconds(1f);
        launch.Tap(Camera.Main!.WorldToScreenPoint(door.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == ParkScene.NAME, 3f));
        launch.Seconds(1f);
        Assert.NotNull(Person(PlacePeople.FIRST_ID));

        // Killed in the park before anything else is saved: the room was saved without her on the way out.
        var next = StartupDriver.LaunchAfterKill(launch);
        using var t = next.T;
        t.Frames(1);
        // Enters the park straight from the map, so she can only be there because her move was
        // saved, not because she was carried again.
        next.EnterFromMap(ParkScene.NAME);
        var arrived = Person(PlacePeople.FIRST_ID);
        Assert.NotNull(arrived);
        // With no ball found the condition is null, which Assert.True counts as a failure just
        // like false.
        Assert.True(Ball(ballGuid)?.Transform.IsChildOf(arrived!.Transform));
        Assert.Empty(next.Errors);
    }

    /// <summary>
    /// Gives null for an unknown guid, for an object without a LevelItem and for an item dead or
    /// destroyed, so Assert.Null on the result covers each way of being gone.
    /// </summary>
    private static Trov.Level.LevelItem? Ball(string guid) =>
        Trov.PersistentData.PDSceneObject.Find(guid)?.GetComponent<Trov.Level.LevelItem>() is { } ball && ball.IsAlive() && !ball.IsDestroyed ? ball : null;

    [Fact]
    public void A_person_taken_through_the_door_in_shared_play_goes_through_the_same_door_on_the_other_device()
    {
        // Filled inside the recording, while the sender's saved record can still be read, and
        // checked after it. With no record it stays null and the comparison with the park fails.
        string? sentScene = null;
        var messages = ReplaySession.Record(LoadDoorRoom, t =>
        {
            CarryOntoDoor(t, Person("Mira"));
            t.Frames(30);
            Assert.Null(Person(PlacePeople.FIRST_ID));
            LevelAvatarData.TryGetData(PlacePeople.FIRST_ID, out var record);
            sentScene = record?.gameSceneId;
        });

        // Exactly one removal may be sent; a second one for the same person would fail here.
        var removal = Assert.Single(messages.OfType<MPData_RemoveAvatar>());
        Assert.Equal(PlacePeople.FIRST_GUID, removal.sceneGuid);
        Assert.False(removal.releaseChildrenItems);
        Assert.Equal(ParkScene.NAME, removal.gameSceneIdToSet);
        Assert.Equal(ParkScene.NAME, sentScene);

        // The other device: her record named this room until the message told it otherwise.
        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        LoadDoorRoom(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        // Were the record to name the park from the start, the last check on gameSceneId would
        // pass without the message doing anything.
        new LevelAvatarData { characterId = PlacePeople.FIRST_ID, sceneGuid = PlacePeople.FIRST_GUID, gameSceneId = DOOR_ROOM }.Save();
        var mira = Person("Mira");
        var sizes = new List<float>();
        foreach (var message in messages)
        {
            message.CallHandleReceviedData();
            t.Frames();
        }

        // Runs for at most 30 frames and ends sooner when she is gone. Her scale is read before
        // each frame is advanced, as she may not outlive it.
        for (var i = 0; i < 30 && mira.IsAlive(); i++)
        {
            sizes.Add(mira.Transform.LocalScale.Y);
            t.Frames();
        }

        // Tells going through the door from merely vanishing: at least one sampled height must be
        // under nine tenths of her normal scale before she is gone.
        Assert.Contains(sizes, size => size < PlacePeople.SCALE * 0.9f);
        Assert.False(mira.IsAlive());
        Assert.Null(Person(PlacePeople.FIRST_ID));
        Assert.True(LevelAvatarData.TryGetData(PlacePeople.FIRST_ID, out var arrived));
        Assert.Equal(ParkScene.NAME, arrived!.gameSceneId);
        // The receiver only replays what it was told; anything sent in answer would travel back to
        // the sender.
        Assert.Empty(session.ReadSent());
    }

    /// <summary>
    /// Serves both as the name the level is registered under and as the gameSceneId of her record,
    /// so the two agree.
    /// </summary>
    private const string DOOR_ROOM = "DoorPeopleTrial";

    // People, furniture and a door to the park, as the room has them.
    private static void LoadDoorRoom(TestEngine t)
    {
        t.Engine.Scenes.Register(DOOR_ROOM, _ =>
        {
            // Also makes the camera, the event system and the PersistentDataManager, which is why
            // nothing else here sets them up.
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
            PlaceDoor.Create(ModernHouseScene.DOOR_X, ParkScene.NAME);
        });
        t.Engine.Scenes.LoadImmediate(DOOR_ROOM);
        t.Frames(2);
    }

    /// <summary>
    /// Takes the person 0.8 above her position, lower than the launched tests do, as no ball hangs
    /// from her hand here. It expects one door in the level and returns after 30 settling frames,
    /// before she has necessarily gone.
    /// </summary>
    private static void CarryOntoDoor(TestEngine t, LevelCharacter person)
    {
        var door = Objects.FindFirst<PlaceDoor>()!;
        var from = Camera.Main!.WorldToScreenPoint(person.Transform.Position + new Vector3(0f, 0.8f, 0f));
        var to = Camera.Main.WorldToScreenPoint(door.Transform.Position);
        t.Drag(from, to, settleFrames: 30);
    }
}
