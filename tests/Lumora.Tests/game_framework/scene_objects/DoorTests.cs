/*
 * Checks plain, locked and skeleton-animated doors by tapping them in a fixture room. The helpers
 * at the end build each kind on a common door object, and the tests follow its open state, looks,
 * sounds and sorting order. Two tests also leave the scene and return, to see that the open or
 * unlocked state was kept. A lamp in the same room unlocks the locked cupboard through a shared
 * secret label.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class DoorTests
{
    private const string DOOR_GUID = "0d9e2b41-5c7a-4f36-a8e1-3b6f0c2d9a71";
    private const string LAMP_GUID = "8c3a1f52-9e0b-4d27-b6a4-5e1d7f0c3b82";
    private const string SHELF_GUID = "4b7e0a93-2d1c-4f58-9a36-e0c5b8d1f247";
    /// <summary>
    /// The lamp and the cupboard must use the same label, as it is the only link between them.
    /// </summary>
    private const string SECRET = "lamp_opens_cupboard";
    private static readonly Vector2 s_door = new(-3f, -2f);
    private static readonly Vector2 s_lamp = new(0f, -2f);

    [Fact]
    public void A_tapped_door_opens_with_its_sound_drops_what_lay_on_its_shelf_shuts_with_its_own_and_stays_open_after_leaving()
    {
        using var scene = FixtureRoom.Create(() => Cupboard(isLocked: false), [("Cup", new Vector2(1f, LevelTestScene.FLOOR_TOP))]);
        var door = Objects.FindFirst<LevelDoor>()!;
        // The shelf hangs under the closed look, so it goes inactive when the door opens. That is
        // why the cup on it has to drop.
        var shelf = door._closed!.GetComponentInChildren<LevelDropArea>()!;
        var cup = scene.Item("Cup");
        cup.SnapToDropArea(shelf, null);
        scene.Test.Frames(5);
        Assert.Same(shelf.Transform, cup.Transform.Parent);

        scene.Tap(s_door);
        Assert.True(door.IsOpen);
        Assert.Equal((true, false), (door._opened!.ActiveSelf, door._closed.ActiveSelf));
        Assert.Equal(LevelDoor.DEFAULT_OPEN_SOUND, FixtureRoom.Playing());
        scene.Test.Frames(90);
        // After falling, the cup has no parent left and belongs to the floor, so it isn't hidden
        // or shown with the door's closed look.
        Assert.Null(cup.Transform.Parent);
        Assert.Same(scene.Floor, cup.CurrentDropArea);

        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        Assert.Equal((false, true), (door._opened.ActiveSelf, door._closed.ActiveSelf));
        Assert.Equal(LevelDoor.DEFAULT_CLOSE_SOUND, FixtureRoom.Playing());

        // The door is left open on purpose: a cupboard is built closed, so finding it open on
        // return can only come from its saved state.
        scene.Tap(s_door);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The first door belongs to the scene that was left, so the rebuilt one has to be fetched.
        door = Objects.FindFirst<LevelDoor>()!;
        Assert.True(door.IsOpen);
        Assert.Equal((true, false), (door._opened!.ActiveSelf, door._closed!.ActiveSelf));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_locked_cupboard_rattles_once_per_shake_until_the_lamp_is_switched_on_then_opens_and_stays_unlocked()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            Cupboard(isLocked: true);
            SecretLamp();
        });
        var door = Objects.FindFirst<LevelDoor>()!;
        var lockHandler = door.GetComponent<LevelLockedDoorHandler>()!;
        // The resting position is noted before the first shake, to be compared once the shaking is
        // over.
        var start = door.Transform.Position;

        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        Assert.True(lockHandler.IsAnimatingShake);
        Assert.Equal(LevelLockedDoorHandler.DEFAULT_SHAKE_SOUND, FixtureRoom.Playing());
        // The second tap comes while the first shake is still running. It must neither open the
        // cupboard nor leave it shifted from its start.
        scene.Tap(s_door);
        scene.Test.Frames(60);
        Assert.False(lockHandler.IsAnimatingShake);
        Assert.False(door.IsOpen);
        // A small tolerance is allowed because the shake moves the cupboard and brings it back in
        // floating point steps.
        Assert.True(Vector3.Distance(start, door.Transform.Position) < 0.001f, $"the cupboard ended at {door.Transform.Position}");

        scene.Tap(s_lamp);
        Assert.True(Objects.FindFirst<LevelLight>()!.IsOn);
        // Solving the secret unlocks the door and opens it at once; no further tap on the door is
        // needed.
        Assert.True(door.IsOpen);
        Assert.False(lockHandler.IsLocked);
        Assert.Equal(LevelDoor.DEFAULT_OPEN_SOUND, FixtureRoom.Playing());

        // The cupboard is shut before leaving, so the check on return concerns the lock and not an
        // open door that was saved.
        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        door = Objects.FindFirst<LevelDoor>()!;
        Assert.False(door.GetComponent<LevelLockedDoorHandler>()!.IsLocked);
        Assert.True(Objects.FindFirst<LevelLight>()!.IsOn);
        scene.Tap(s_door);
        Assert.True(door.IsOpen);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_skeleton_door_tapped_twice_quickly_opens_once_and_holds_its_open_pose_then_closes_on_the_next_tap()
    {
        using var scene = FixtureRoom.Create(() => SkeletonDoor(Resources.Load<RigData>("Skeletons/Door/Door")));
        var door = Objects.FindFirst<LevelSpineDoor>()!;
        var tracks = door._skeletonAnimation!.Tracks!;

        scene.Tap(s_door);
        // The second tap falls within the opening animation and must be ignored; if it counted,
        // the door would be closing again and IsOpen would be false.
        scene.Tap(s_door);
        Assert.True(door.IsOpen);
        Assert.True(door.IsAnimationInProgress);
        Assert.Equal(LevelSpineDoor.OPEN_ANIMATION, tracks.CurrentAnimationName(0));
        scene.Test.Frames(40);
        Assert.False(door.IsAnimationInProgress);
        // After 40 frames the opening move has given way to the idle animation that holds the door
        // open.
        Assert.Equal(LevelSpineDoor.OPEN_IDLE_ANIMATION, tracks.CurrentAnimationName(0));

        scene.Tap(s_door);
        // IsOpen changes as soon as the closing tap lands, while the closed idle pose follows only
        // when the animation has run out.
        Assert.False(door.IsOpen);
        Assert.Equal(LevelDoor.DEFAULT_CLOSE_SOUND, FixtureRoom.Playing());
        scene.Test.Frames(40);
        Assert.Equal(LevelSpineDoor.CLOSE_IDLE_ANIMATION, tracks.CurrentAnimationName(0));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_skeleton_door_comes_in_front_as_it_starts_opening_and_goes_back_once_it_has_shut()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            SkeletonDoor(Resources.Load<RigData>("Skeletons/Door/Door"));
            var obj = Objects.Find("Skeleton Door")!;
            // The sorting handler is added to the finished door and wired by hand. Orders 20 and
            // -20 lie on either side of zero, so front and back can't be mistaken for an unset
            // order.
            var sorting = obj.AddComponent<LevelSpineDoorDynamicSortingHandler>();
            sorting._door = obj.GetComponent<LevelSpineDoor>();
            sorting._sortingGroup = obj.GetComponent<TrovSortingGroup>();
            sorting._openedSortingOrder = 20;
            sorting._closedSortingOrder = -20;
        });
        var group = Objects.FindFirst<LevelSpineDoor>()!.GetComponent<TrovSortingGroup>()!;
        Assert.Equal(-20, group.SortingOrder);

        scene.Tap(s_door);
        Assert.Equal(20, group.SortingOrder);
        scene.Test.Frames(40);
        scene.Tap(s_door);
        // The order stays at 20 while the door is still closing and drops to -20 only when it has
        // shut. Dropping it on the tap would put the moving door behind other things.
        Assert.Equal(20, group.SortingOrder);
        scene.Test.Frames(40);
        Assert.Equal(-20, group.SortingOrder);
    }

    [Fact]
    public void A_skeleton_door_without_its_opening_move_says_so_and_stays_shut_and_tappable_so_its_save_matches_its_look()
    {
        // The scissors skeleton is used because it has no animation named "open", which makes the
        // opening move fail.
        using var scene = FixtureRoom.Create(() => SkeletonDoor(Resources.Load<RigData>("Skeletons/Scissors/Scissors")));
        var door = Objects.FindFirst<LevelSpineDoor>()!;

        scene.Tap(s_door);
        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        Assert.False(door.IsAnimationInProgress);
        // One error for each tap shows that the second tap was handled as well, so the failed
        // opening did not leave the door stuck in progress.
        Assert.Equal(2, scene.Test.Errors.Count(e => e.Message.EndsWith(": Animation is null for animationName[open]", StringComparison.Ordinal)));
        // The saved state is checked too: had it said open, the door would come back open although
        // it never looked so.
        Assert.True(PDUtils.TryGetData<LevelDoorPD>(door.GetPersistentData(), out var saved));
        Assert.False(saved!.isOpen);
    }

    /// <summary>
    /// Builds what both door kinds share: the shape at the tapped point, a fixed guid, a sorting
    /// group and the level entity. The guid is the same in each room, so a room can hold only one
    /// of these doors.
    /// </summary>
    private static SceneObject DoorObject(string name)
    {
        var obj = FixtureRoom.Shaped(name, s_door, new Vector2(2f, 2f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
        obj.AddComponent<TrovSortingGroup>();
        obj.AddComponent<LevelEntity>();
        return obj;
    }

    // A cupboard whose closed look has a shelf on top.
    private static void Cupboard(bool isLocked)
    {
        var obj = DoorObject("Cupboard");
        var opened = new SceneObject("Open", obj.Transform);
        var closed = new SceneObject("Closed", obj.Transform);
        // The open look starts hidden, matching a door that begins closed.
        opened.SetActive(false);
        using (Objects.BeginBuild())
        {
            var shelf = FixtureRoom.Shaped("Shelf", s_door + new Vector2(0f, 1.2f), new Vector2(2f, 0.4f), closed);
            shelf.AddComponent<PDSceneObject>().SetSceneGuid(SHELF_GUID);
            shelf.AddComponent<LevelDropArea>();
            var door = obj.AddComponent<LevelDoor>();
            door._opened = opened;
            door._closed = closed;
            // An unlocked cupboard is finished here. Returning from inside the using block still
            // disposes the build scope.
            if (!isLocked)
            {
                return;
            }

            obj.AddComponent<LevelLockedDoorHandler>()._door = door;
            // The listener waits for the secret label and sits on the same object as the lock
            // handler, so solving the secret reaches this door.
            var listener = obj.AddComponent<LevelSecretSolvedActionsListenerWithCounter>();
            listener._secretLabel = SECRET;
        }
    }

    /// <summary>
    /// Builds a lamp that solves the secret when it is switched on: the light, the handler watching
    /// its state and the broadcaster with the label all share one object.
    /// </summary>
    private static void SecretLamp()
    {
        var obj = FixtureRoom.Shaped("Lamp", s_lamp, new Vector2(1f, 2f));
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(LAMP_GUID);
            obj.AddComponent<LevelLight>();
            obj.AddComponent<LevelSolveSecretOnLightStateHandler>();
            obj.AddComponent<LevelSecretSolversBroadcaster>()._secretLabel = SECRET;
        }
    }

    /// <summary>
    /// The skeleton is a parameter so that a test can pass one without the expected animations. It
    /// is set on the player before the door is given that player.
    /// </summary>
    private static void SkeletonDoor(RigData? data)
    {
        var obj = DoorObject("Skeleton Door");
        using (Objects.BeginBuild())
        {
            var player = obj.AddComponent<RigPlayer>();
            player.Data = data;
            obj.AddComponent<LevelSpineDoor>()._skeletonAnimation = player;
        }
    }
}
