using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Trov.Avatars;

namespace Lumora.Tests.content;

/// <summary>A person let go on a door goes through it: it leaves its level and stands beside the door of the level behind.</summary>
public sealed class TestLevelDoorPeopleTests
{
    [Fact]
    public void A_person_let_go_on_the_door_leaves_the_room_stands_beside_the_door_behind_it_and_stays_there()
    {
        // The avatars' store lives for the whole run; a record another test left must not send her elsewhere.
        Trov.Behaviours.LevelAvatarData.ClearCache();
        var launch = StartupDriver.Launch();
        using var t = launch.T;
        t.Frames(1);
        launch.Tap("Accept Button");
        launch.EnterFromMap(TestLevel2Scene.NAME);
        var mira = Person(TestLevelPeople.FIRST_ID)!;
        var door = Objects.FindAll<TestLevelDoor>().Single(d => d.TargetScene == TestLevelScene.NAME);

        var from = Camera.Main!.WorldToScreenPoint(mira.Transform.Position + new Vector3(0f, 0.8f, 0f));
        var to = Camera.Main.WorldToScreenPoint(door.Transform.Position);
        t.Drag(from, to, settleFrames: 30);
        launch.Seconds(1f);
        Assert.Null(Person(TestLevelPeople.FIRST_ID));

        launch.Tap(Camera.Main!.WorldToScreenPoint(door.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == TestLevelScene.NAME, 3f));
        launch.Seconds(1f);
        var arrived = Person(TestLevelPeople.FIRST_ID);
        Assert.NotNull(arrived);
        Assert.Equal(TestLevelScene.DOOR_X + TestLevelDoor.ARRIVAL_OFFSET, arrived!.Transform.Position.X, 1);

        // Back in the room she is not there twice.
        launch.Tap(Camera.Main!.WorldToScreenPoint(Objects.FindFirst<TestLevelDoor>()!.Transform.Position));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == TestLevel2Scene.NAME, 3f));
        launch.Seconds(1f);
        Assert.Null(Person(TestLevelPeople.FIRST_ID));
        Assert.Empty(launch.Errors);
        Trov.Behaviours.LevelAvatarData.ClearCache();
    }

    private static LevelCharacter? Person(int id) =>
        LevelCharacter.ListIncludeInactive.FirstOrDefault(c => c.IsAlive() && !c.IsDestroyed && c.ID == id && c.Enabled);
}
