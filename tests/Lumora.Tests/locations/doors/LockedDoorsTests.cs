/*
 * Checks three kinds of locked door in a fixture room: one freed by a card reader, one drawn by a
 * skeleton rig, and one whose wings shake before it opens. Each test hands a private builder to
 * FixtureRoom.Create, fetches the components it made and drives them by taps, carries or direct
 * calls at shared positions. Saved state is checked by changing to LevelTestScene.OTHER and back
 * to LevelTestScene.NAME. After that round trip components have to be looked up again before they
 * are inspected.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Sound;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Sorting;

namespace Lumora.Tests.locations.doors;

public sealed class LockedDoorsTests
{
    /// <summary>
    /// The ids are constants so that an object built again after a scene change carries the same
    /// one. PlainDoor and LockedSkeletonDoor share this id, which works because they are used in
    /// separate rooms.
    /// </summary>
    private const string DOOR_GUID = "10cd0000-0000-4000-8000-000000000001";
    private const string READER_GUID = "10cd0000-0000-4000-8000-000000000002";
    private const string CARD_GUID = "10cd0000-0000-4000-8000-000000000003";
    private const string SHAKING_GUID = "10cd0000-0000-4000-8000-000000000004";
    private static readonly Vector2 s_door = new(-3f, 0f);
    private static readonly Vector2 s_reader = new(-1f, 0.5f);
    /// <summary>
    /// Two units to the right of the reader, so carrying the card home takes it clear and the next
    /// carry counts as a new pass.
    /// </summary>
    private static readonly Vector2 s_cardHome = new(1f, LevelTestScene.FLOOR_TOP + 0.3f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_door_with_a_card_reader_stays_shut_until_a_card_passes_over_the_reader_and_stays_unlocked_after_a_reload(bool unlockedOnce)
    {
        var heard = 0;
        using var scene = FixtureRoom.Create(() => CardDoor(unlockedOnce, () => heard++));
        var door = Objects.FindFirst<LevelDoor>()!;
        var reader = Objects.FindFirst<LevelLockedDoorKeyCardHandler>()!;
        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        Assert.Same(reader._lockedState, reader._spriteRenderer!.Sprite);

        var card = scene.Item("Key Card");
        scene.Test.Carry(card, () => s_reader, 5);
        scene.Test.Carry(card, () => s_cardHome);
        // One pass may raise the unlock more than once, hence the loose bound; the count is kept
        // so the second pass can be compared with it.
        Assert.True(heard >= 1);
        var firstPass = heard;
        Assert.True(reader.IsUnlocked());
        Assert.Same(reader._unlockedState, reader._spriteRenderer.Sprite);
        scene.Test.Carry(card, () => s_reader, 5);
        scene.Test.Carry(card, () => s_cardHome);
        // A once-only reader must still stand at 1 after two passes. Otherwise the count must have
        // grown: from a firstPass of 1 it has to reach at least 2.
        if (unlockedOnce)
        {
            Assert.Equal(1, heard);
        }
        else
        {
            Assert.True(heard > firstPass, "a second pass of the card raised no unlock");
        }

        scene.Tap(s_door);
        Assert.True(door.IsOpen);
        // This tap shuts the door again before leaving, so that the tap after the return is the
        // one that opens it. A door saved open would be shut by that tap.
        scene.Tap(s_door);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        reader = Objects.FindFirst<LevelLockedDoorKeyCardHandler>()!;
        Assert.True(reader.IsUnlocked());
        Assert.Same(reader._unlockedState, reader._spriteRenderer!.Sprite);
        scene.Tap(s_door);
        Assert.True(Objects.FindFirst<LevelDoor>()!.IsOpen);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_locked_skeleton_door_shows_its_lock_and_ignores_taps_until_unlocked_which_opens_it_and_a_reload_keeps_its_open_pose()
    {
        using var scene = FixtureRoom.Create(LockedSkeletonDoor);
        var door = Objects.FindFirst<LevelLockedSpineDoor>()!;
        var tracks = door._skeletonAnimation!.Tracks!;
        Assert.Equal(LevelLockedSpineDoor.LOCKED_ANIMATION, tracks.CurrentAnimationName(0));
        scene.Tap(s_door);
        Assert.False(door.IsOpen);

        door.UnlockDoor();
        Assert.True(door.IsOpen);
        scene.Test.Frames(60);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        door = Objects.FindFirst<LevelLockedSpineDoor>()!;
        Assert.True(door.IsUnlocked && door.IsOpen);
        // The returned door must already rest in the open idle pose. The tap below then shuts it,
        // showing that an unlocked door obeys taps.
        Assert.Equal(LevelSpineDoor.OPEN_IDLE_ANIMATION, door._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shaking_door_rattles_its_wings_home_on_a_tap_and_opens_for_good_a_moment_after_the_key_shakes_it(bool bothWings)
    {
        using var scene = FixtureRoom.Create(() => ShakingDoor(bothWings));
        var shaking = Objects.FindFirst<LevelShakingDoor>()!;
        var door = shaking._levelDoor!;
        scene.Tap(s_door);
        Assert.Equal(LevelLockedDoorHandler.DEFAULT_SHAKE_SOUND, FixtureRoom.Playing());
        // Without the key the shake gets 30 frames to die down, after which the wing must be back
        // at its local origin, where ShakingDoor created it.
        scene.Test.Frames(30);
        Assert.False(door.IsOpen);
        Assert.Equal(Vector3.Zero, shaking._rightDoor!.Transform.LocalPosition);

        shaking.ShakeDoor(true);
        // The door opens late: still shut 5 frames after the shake began, open by frame 15 (5 +
        // 10).
        scene.Test.Frames(5);
        Assert.False(door.IsOpen);
        scene.Test.Frames(10);
        Assert.True(door.IsOpen && shaking.IsOpen);

        // Only the door behind the wings is shut here. The shaking door must still report open
        // after the return, and one tap must then open the inner door without the key.
        scene.Tap(s_door);
        Assert.False(door.IsOpen);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.True(Objects.FindFirst<LevelShakingDoor>()!.IsOpen);
        scene.Tap(s_door);
        Assert.True(Objects.FindFirst<LevelShakingDoor>()!._levelDoor!.IsOpen);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Turns an already shaped object into an ordinary two-state door and returns it so calls can
    /// be chained. The Open child starts inactive to match a shut door. The id is fixed, so a room
    /// should hold only one door made here.
    /// </summary>
    private static SceneObject PlainDoor(SceneObject obj)
    {
        var opened = new SceneObject("Open", obj.Transform);
        var closed = new SceneObject("Closed", obj.Transform);
        opened.SetActive(false);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
            obj.AddComponent<TrovSortingGroup>();
            obj.AddComponent<LevelEntity>();
            var door = obj.AddComponent<LevelDoor>();
            door._opened = opened;
            door._closed = closed;
        }

        return obj;
    }

    private static void CardDoor(bool unlockedOnce, Action onUnlock)
    {
        var door = PlainDoor(FixtureRoom.Shaped("Door", s_door, new Vector2(1.5f, 2.5f))).GetComponent<LevelDoor>();
        var readerObj = FixtureRoom.Shaped("Reader", s_reader, new Vector2(0.8f, 0.8f));
        using (Objects.BeginBuild())
        {
            readerObj.AddComponent<PDSceneObject>().SetSceneGuid(READER_GUID);
            var view = readerObj.AddComponent<Engine.Rendering.SpriteView>();
            var reader = readerObj.AddComponent<LevelLockedDoorKeyCardHandler>();
            reader._lockedDoor = door;
            reader._spriteRenderer = view;
            // The two sprites must be different objects, since the test tells the reader's states
            // apart by sprite identity.
            reader._lockedState = LevelTestScene.ItemSprite("level-tests/reader-locked", new Color(1f, 0f, 0f, 1f));
            reader._unlockedState = LevelTestScene.ItemSprite("level-tests/reader-unlocked", new Color(0f, 1f, 0f, 1f));
            reader._soundName = MachineSounds.BEEP;
            reader._isUnlockedOnce = unlockedOnce;
            reader.OnUnlockAction.AddListener(onUnlock);
        }

        var card = LevelTestScene.CreateItem("Key Card", s_cardHome, CARD_GUID);
        card.SceneObject.AddComponent<LevelKeyCardDoorUnlocker>();
    }

    private static void LockedSkeletonDoor()
    {
        var obj = FixtureRoom.Shaped("Skeleton Door", s_door, new Vector2(2f, 3f));
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(DOOR_GUID);
            obj.AddComponent<TrovSortingGroup>();
            obj.AddComponent<LevelEntity>();
            var rig = obj.AddComponent<RigPlayer>();
            rig.Data = Resources.Load<RigData>("Skeletons/Door/Door");
            obj.AddComponent<LevelLockedSpineDoor>()._skeletonAnimation = rig;
        }
    }

    private static void ShakingDoor(bool bothWings)
    {
        var obj = FixtureRoom.Shaped("Shaking Door", s_door, new Vector2(1.5f, 2.5f));
        var left = new SceneObject("Left Wing", obj.Transform);
        var right = new SceneObject("Right Wing", obj.Transform);
        // The real door behind the wings takes no taps of its own.
        var inner = PlainDoor(FixtureRoom.Shaped("Inner Door", s_door + new Vector2(0f, -1.2f), new Vector2(0.1f, 0.1f), obj));
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(SHAKING_GUID);
            var shaking = obj.AddComponent<LevelShakingDoor>();
            shaking._levelDoor = inner.GetComponent<LevelDoor>();
            // The left wing object exists in either case; only the reference is dropped, which
            // gives the one-winged case. The right wing is set in both, so the test can inspect it
            // unconditionally.
            shaking._leftDoor = bothWings ? left : null;
            shaking._rightDoor = right;
            shaking._soundName = LevelLockedDoorHandler.DEFAULT_SHAKE_SOUND;
        }
    }
}
