/*
 * Plays through a door puzzle in which four coloured plushes belong on four matching platforms.
 * Build lays out plushes, platforms, lamps and door; Put carries a plush to a platform, and the
 * tests read the door's lamps, its solved and open flags and the panel's position. The flags
 * change at once while the panel needs frames to move, so positions are checked after a wait.
 * Solving is permanent and survives a scene change, whereas an open door can be shut again by a
 * tap.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Tests.locations.doors;

public sealed class HiddenDoorTests
{
    private const string DOOR_GUID = "41dd0000-0000-4000-8000-000000000001";
    private const float PLATFORM_Y = LevelTestScene.FLOOR_TOP + 1.2f;
    /// <summary>
    /// Build makes the lamps in this order and assigns them by index as red, yellow, purple and
    /// blue, so reordering the list would cross the lamps.
    /// </summary>
    private static readonly HiddenDoorPlushType[] s_types = [HiddenDoorPlushType.Red, HiddenDoorPlushType.Yellow, HiddenDoorPlushType.Purple, HiddenDoorPlushType.Blue];
    private static readonly Vector2 s_door = new(0f, 1f);

    [Fact]
    public void Each_plush_on_its_own_platform_lights_its_lamp_and_the_fourth_slides_the_door_open_for_good_and_shows_the_room()
    {
        using var scene = FixtureRoom.Create(Build);
        var door = Objects.FindFirst<LevelHiddenDoor>()!;

        // A wrong platform lights nothing; lifting the plush from it says nothing either.
        Put(scene, HiddenDoorPlushType.Red, HiddenDoorPlushType.Yellow);
        Assert.False(Plush(HiddenDoorPlushType.Red).IsOnRightPlatform);
        Assert.All(s_types, t => Assert.False(door.IsLit(t)));
        // Clears the wrong platform by carrying the plush back to a free spot on the floor.
        scene.Test.Carry(Plush(HiddenDoorPlushType.Red), () => new Vector2(-4.5f, LevelTestScene.FLOOR_TOP + 0.3f));

        Put(scene, HiddenDoorPlushType.Red, HiddenDoorPlushType.Red);
        Put(scene, HiddenDoorPlushType.Yellow, HiddenDoorPlushType.Yellow);
        Put(scene, HiddenDoorPlushType.Purple, HiddenDoorPlushType.Purple);
        Assert.True(door.IsLit(HiddenDoorPlushType.Purple));

        // One lifted again goes out; put back with the last one, the door opens.
        scene.Test.Carry(Plush(HiddenDoorPlushType.Purple), () => new Vector2(-4.5f, LevelTestScene.FLOOR_TOP + 0.3f));
        Assert.False(door.IsLit(HiddenDoorPlushType.Purple));
        Assert.False(door.IsSolved);
        Put(scene, HiddenDoorPlushType.Blue, HiddenDoorPlushType.Blue);
        // Blue is the last colour to be placed, but purple has been lifted, so three of four are
        // right and the door must stay shut.
        Assert.False(door.IsOpen);
        Put(scene, HiddenDoorPlushType.Purple, HiddenDoorPlushType.Purple);
        Assert.True(door.IsSolved);
        Assert.True(door.IsOpen);
        // The room is shown as soon as the door starts to open, because it comes into view while
        // the panel is still sliding.
        Assert.True(door._inside!.ActiveSelf);
        scene.Test.Frames(60);
        Assert.Equal(LevelHiddenDoor.OPEN_X, door._door!.LocalPosition.X, 3);
        Assert.Equal(LevelHiddenDoor.OPEN_ANGLE, door._door.LocalEulerAngles.Z, 1);

        // Solved, the lamps stay lit when a plush is lifted.
        scene.Test.Carry(Plush(HiddenDoorPlushType.Blue), () => new Vector2(-4.5f, LevelTestScene.FLOOR_TOP + 0.3f));
        Assert.True(door.IsLit(HiddenDoorPlushType.Blue));

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        door = Objects.FindFirst<LevelHiddenDoor>()!;
        Assert.True(door.IsSolved && door.IsOpen);
        // The blue plush was left on the floor before the scene change, so lamps that are lit now
        // come from the solved state and not from where the plushes lie.
        Assert.All(s_types, t => Assert.True(door.IsLit(t)));
        Assert.Equal(LevelHiddenDoor.OPEN_X, door._door!.LocalPosition.X, 3);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_unsolved_door_only_shakes_and_a_solved_one_shuts_with_the_same_sound_and_hides_the_room_once_shut()
    {
        using var scene = FixtureRoom.Create(Build);
        var door = Objects.FindFirst<LevelHiddenDoor>()!;
        scene.Tap(s_door);
        Assert.True(door.IsShaking);
        Assert.False(door.IsOpen);
        // A second tap during the shake must not disturb the resting place: 30 frames later the
        // panel has to be back at x = 0.
        scene.Tap(s_door);
        scene.Test.Frames(30);
        Assert.False(door.IsShaking);
        Assert.Equal(0f, door._door!.LocalPosition.X, 3);

        foreach (var type in s_types)
        {
            Put(scene, type, type);
        }

        // Lets the opening slide finish, so the next tap closes a door that is fully open.
        scene.Test.Frames(60);
        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        Assert.Equal(LevelHiddenDoor.DOOR_SOUND, FixtureRoom.Playing());
        // The closing order is the reverse of opening: the flag drops at once, but the room stays
        // visible until the panel has covered it.
        Assert.True(door._inside!.ActiveSelf);
        scene.Test.Frames(60);
        Assert.False(door._inside.ActiveSelf);
        Assert.Equal(0f, door._door.LocalPosition.X, 3);
        Assert.Equal(0f, door._door.LocalEulerAngles.Z, 1);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Lets go 0.3 above the platform's centre. The platform is 0.3 high, so that is 0.15 above its
    /// top.
    /// </summary>
    private static void Put(LevelTestScene scene, HiddenDoorPlushType plush, HiddenDoorPlushType platform) =>
        scene.Test.Carry(Plush(plush), () => PlatformAt(platform) + new Vector2(0f, 0.3f));

    /// <summary>
    /// Looked up on each call, so it also works after a rebuild; Single fails if a type is missing
    /// or doubled.
    /// </summary>
    private static LevelHiddenDoorPlush Plush(HiddenDoorPlushType type) => Objects.FindAll<LevelHiddenDoorPlush>().Single(p => p._plushType == type);

    /// <summary>
    /// Expects type values that count from 1: value 1 stands at x = -3, value 2 at -1.5 and value 3
    /// at 0. The platforms are 1 wide, which leaves gaps of 0.5.
    /// </summary>
    private static Vector2 PlatformAt(HiddenDoorPlushType type) => new(-3f + (((int)type - 1) * 1.5f), PLATFORM_Y);

    private static void Build()
    {
        for (var i = 0; i < s_types.Length; i++)
        {
            var type = s_types[i];
            var platform = FixtureRoom.Shaped($"{type} Platform", PlatformAt(type), new Vector2(1f, 0.3f));
            using (Objects.BeginBuild())
            {
                // Platforms take numbers from 720 and plushes from 730, so the GUIDs of the four
                // pairs do not collide.
                platform.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(720 + i));
                platform.AddComponent<LevelHiddenDoorPlatformDropArea>()._plushType = type;
            }

            var plush = LevelTestScene.CreateItem<LevelHiddenDoorPlush>($"{type} Plush", new Vector2(-4.5f + (i * 0.8f), LevelTestScene.FLOOR_TOP + 0.3f), LevelTestScene.GuidOf(730 + i));
            plush._plushType = type;
        }

        var obj = FixtureRoom.Shaped("Hidden Door", s_door, new Vector2(1.5f, 2.5f));
        // The panel that slides is a child, while the tappable shape sits on the root. The shape
        // therefore stays at s_door, and the same tap point works with the door open or shut.
        var panel = new SceneObject("Panel", obj.Transform);
        var inside = new SceneObject("Inside", obj.Transform);
        // Room and lamps start inactive to match an unsolved, shut door.
        inside.SetActive(false);
        var lights = s_types.Select(t =>
        {
            var light = new SceneObject($"{t} Lamp", obj.Transform);
            light.SetActive(false);
            return light;
        }).ToArray();
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
            obj.AddComponent<TrovSortingGroup>();
            var door = obj.AddComponent<LevelHiddenDoor>();
            door._door = panel.Transform;
            door._inside = inside;
            (door._redLight, door._yellowLight, door._purpleLight, door._blueLight) = (lights[0], lights[1], lights[2], lights[3]);
        }
    }
}
