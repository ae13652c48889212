/*
 * Drives skeleton-animated objects with taps in a fixture room and checks the state index, the
 * animation on track 0 and the child objects shown. Each test hands one of the private builders to
 * FixtureRoom.Create and then finds the built component by its type, so a builder should put just
 * one such component in the room. Frame counts stand for time at 60 frames a second. After a trip
 * to the other scene and back, the component and its tracks must be looked up again before the
 * restored state is checked.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Lumora.Tests.game_framework.level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class SkeletonToggleTests
{
    /// <summary>
    /// Shared by the Cabinet and Lid builders and by the taps in their tests, so moving it keeps
    /// the finger on the object.
    /// </summary>
    private static readonly Vector2 s_cabinet = new(-3f, -2f);

    [Fact]
    public void Taps_step_a_skeleton_cabinet_through_its_transitions_into_its_idles_with_each_states_sound_and_it_comes_back_as_left()
    {
        using var scene = FixtureRoom.Create(Cabinet);
        var cabinet = Objects.FindFirst<LevelSimpleToggleableSpine>()!;
        var tracks = cabinet._skeletonAnimation!.Tracks!;
        Assert.Equal(0, cabinet.CurrentIndex);

        // State 1 selects entry 1 of each array filled in Cabinet: the move "open", the sound
        // "Door_Open" and the second child, while the first child is hidden.
        scene.Tap(s_cabinet);
        Assert.Equal(1, cabinet.CurrentIndex);
        Assert.Equal("open", tracks.CurrentAnimationName(0));
        Assert.Equal("Door_Open", FixtureRoom.Playing());
        Assert.Equal((false, true), (cabinet._gameObjects[0]!.ActiveSelf, cabinet._gameObjects[1]!.ActiveSelf));
        // 45 frames are 0.75 s, enough for the opening move to finish and hand over to the idle of
        // state 1.
        scene.Test.Frames(45);
        Assert.Equal("open_idle", tracks.CurrentAnimationName(0));

        scene.Tap(s_cabinet);
        Assert.Equal(0, cabinet.CurrentIndex);
        Assert.Equal("close", tracks.CurrentAnimationName(0));
        // Taps again while "close" has only just begun, so the index goes from 0 back to 1 and the
        // scene is left in the middle of a move.
        scene.Tap(s_cabinet);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        cabinet = Objects.FindFirst<LevelSimpleToggleableSpine>()!;
        // The index survives the trip but the unfinished move does not: the cabinet returns
        // directly in the idle of state 1, without repeating the door sound.
        Assert.Equal(1, cabinet.CurrentIndex);
        Assert.Equal("open_idle", cabinet._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        Assert.Equal(string.Empty, FixtureRoom.Playing());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_cabinet_that_takes_no_taps_still_steps_when_told_to()
    {
        using var scene = FixtureRoom.Create(Cabinet);
        var cabinet = Objects.FindFirst<LevelSimpleToggleableSpine>()!;
        // Set on the live component after the build. It stops taps only; ForceClick takes the same
        // step from 0 to 1 regardless.
        cabinet._dontAllowClick = true;

        scene.Tap(s_cabinet);
        Assert.Equal(0, cabinet.CurrentIndex);
        cabinet.ForceClick();
        Assert.Equal(1, cabinet.CurrentIndex);
    }

    [Fact]
    public void A_held_move_turns_back_by_itself_after_its_time_or_at_once_on_the_next_tap_which_stops_the_clock()
    {
        using var scene = FixtureRoom.Create(() => Lid(toggle: true));
        var tracks = Objects.FindFirst<LevelSpineAnimationOnClick>()!._skeletonAnimation!.Tracks!;

        scene.Tap(s_cabinet);
        Assert.Equal("open", tracks.CurrentAnimationName(0));
        // Lid sets a hold of 3 s, which is 180 frames. After 150 frames the lid must still be
        // open; 40 more make 190, past the limit, and it has turned back.
        scene.Test.Frames(150);
        Assert.Equal("open", tracks.CurrentAnimationName(0));
        scene.Test.Frames(40);
        Assert.Equal("close_idle", tracks.CurrentAnimationName(0));

        scene.Tap(s_cabinet);
        scene.Test.Frames(60);
        scene.Tap(s_cabinet);
        Assert.Equal("close_idle", tracks.CurrentAnimationName(0));
        // Shows that the early tap stopped the first clock. Had it kept running, it would have
        // fired 180 frames after the first tap, which is 60 frames into the last wait of 120, and
        // closed the lid. The clock of the newest tap still has about 60 frames left, so the lid
        // stays open.
        scene.Test.Frames(60);
        scene.Tap(s_cabinet);
        scene.Test.Frames(120);
        Assert.Equal("open", tracks.CurrentAnimationName(0));

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        tracks = Objects.FindFirst<LevelSpineAnimationOnClick>()!._skeletonAnimation!.Tracks!;
        Assert.Equal("open", tracks.CurrentAnimationName(0));
        // 190 frames cover a full hold of 3 s, so the lid closes in this wait whether the clock
        // resumed or began anew on return.
        scene.Test.Frames(190);
        Assert.Equal("close_idle", tracks.CurrentAnimationName(0));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_one_shot_move_ignores_taps_while_it_plays_and_falls_back_into_its_idle()
    {
        using var scene = FixtureRoom.Create(() => Lid(toggle: false));
        var tracks = Objects.FindFirst<LevelSpineAnimationOnClick>()!._skeletonAnimation!.Tracks!;

        scene.Tap(s_cabinet);
        // Keeps the track entry itself, not its name: a restarted "open" would carry the same
        // name, and only the reference comparison below can tell that the second tap left the
        // running move alone.
        var move = tracks.Current(0);
        Assert.Equal("open", move?.Animation.Name);
        scene.Tap(s_cabinet);
        Assert.Same(move, tracks.Current(0));
        // With toggle off, Lid sets the hold time to 0, so the return to the idle comes from the
        // move reaching its end within this second.
        scene.Test.Frames(60);
        Assert.Equal("close_idle", tracks.CurrentAnimationName(0));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_carried_toy_steps_into_its_next_pose_on_a_tap_its_outline_follows_the_pose_and_the_pose_comes_back_as_left()
    {
        using var scene = FixtureRoom.Create(PosingToy);
        var toy = Objects.FindFirst<LevelSimpleToggleableSpineItem>()!;
        Assert.Equal(0, toy.CurrentIndex);

        // Must match the position used in PosingToy, or the tap misses the toy.
        scene.Tap(new Vector2(-3f, LevelTestScene.FLOOR_TOP + 0.4f));
        Assert.Equal(1, toy.CurrentIndex);
        Assert.Equal("open", toy._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        // The toy's outline is the shape of the child for the current index, here the taller
        // standing one. It is checked again after the scene change, because restoring the index
        // has to restore the outline too.
        Assert.Same(toy._gameObjects[1].GetComponent<Trov.Shapes.CShape>(), toy.MyCShape);
        scene.Test.Frames(60);
        Assert.Equal("open_idle", toy._skeletonAnimation.Tracks.CurrentAnimationName(0));

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        toy = Objects.FindFirst<LevelSimpleToggleableSpineItem>()!;
        Assert.Equal(1, toy.CurrentIndex);
        Assert.Equal("open_idle", toy._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        Assert.Same(toy._gameObjects[1].GetComponent<Trov.Shapes.CShape>(), toy.MyCShape);
        Assert.Equal((false, true), (toy._gameObjects[0].ActiveSelf, toy._gameObjects[1].ActiveSelf));
        Assert.Empty(scene.Test.Errors);
    }

    private static void PosingToy()
    {
        var at = new Vector2(-3f, LevelTestScene.FLOOR_TOP + 0.4f);
        var obj = FixtureRoom.Shaped("Posing Toy", at, new Vector2(0.8f, 0.8f));
        var sitting = FixtureRoom.Shaped("Sitting", at, new Vector2(0.8f, 0.8f), obj);
        // Standing is 0.4 taller than sitting and raised by half of that, so shapes centred on
        // their positions share a lower edge at the floor top: 0.4 + 0.2 - 0.6 = 0.
        var standing = FixtureRoom.Shaped("Standing", at + new Vector2(0f, 0.2f), new Vector2(0.8f, 1.2f), obj);
        using (Objects.BeginBuild())
        {
            // A constant, so that the toy built on return is matched with the pose stored for the
            // one left behind. Each builder here uses a different GUID.
            obj.AddComponent<PDSceneObject>().SetSceneGuid("c4f1a8e3-6d27-4b90-8e5c-1a3f7d2b9e64");
            obj.AddComponent<Engine.Rendering.SpriteView>();
            var player = obj.AddComponent<RigPlayer>();
            player.InitialAnimation = "close_idle";
            player.Data = Resources.Load<RigData>("Skeletons/Door/Door");
            var toy = obj.AddComponent<LevelSimpleToggleableSpineItem>();
            toy._skeletonAnimation = player;
            // The arrays run in parallel: entry i holds the idle of state i, the move that leads
            // into it and the child shown in it. Reordering one alone would mix up the states.
            toy._idleAnimationsNames = ["close_idle", "open_idle"];
            toy._transitionAnimationsNames = ["close", "open"];
            toy._soundName = "Door_Open";
            toy._gameObjects = [sitting, standing];
        }
    }

    /// <summary>
    /// The toggle flag chooses between two behaviours: true holds the clicked move for 3 s before
    /// turning back, false plays it once with no hold time.
    /// </summary>
    private static void Lid(bool toggle)
    {
        var obj = FixtureRoom.Shaped("Lid", s_cabinet, new Vector2(2f, 3f));
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid("b7e2d4a9-3c51-4f86-9d0a-2e8c6f1b5a47");
            var player = obj.AddComponent<RigPlayer>();
            player.InitialAnimation = "close_idle";
            player.Data = Resources.Load<RigData>("Skeletons/Door/Door");
            var lid = obj.AddComponent<LevelSpineAnimationOnClick>();
            lid._skeletonAnimation = player;
            lid._isToggleAnimation = toggle;
            lid._autoToggleBackDuration = toggle ? 3f : 0f;
            lid._clickAnimation = "open";
            lid._idleAnimation = "close_idle";
        }
    }

    private static void Cabinet()
    {
        var obj = FixtureRoom.Shaped("Cabinet", s_cabinet, new Vector2(2f, 3f));
        // The two looks are bare children without a shape of their own, so taps are aimed at the
        // shape of the cabinet itself.
        var shut = new SceneObject("Cabinet Shut Look", obj.Transform);
        var open = new SceneObject("Cabinet Open Look", obj.Transform);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid("e0a4c7d2-9b16-4f38-a5e2-6d1c8b3f7a90");
            var player = obj.AddComponent<RigPlayer>();
            player.InitialAnimation = "close_idle";
            player.Data = Resources.Load<RigData>("Skeletons/Door/Door");
            var toggle = obj.AddComponent<LevelSimpleToggleableSpine>();
            toggle._skeletonAnimation = player;
            toggle._idleAnimationsNames = ["close_idle", "open_idle"];
            toggle._transitionAnimationsNames = ["close", "open"];
            // Unlike the toy, which has a single sound name, the cabinet has one for each state,
            // in the same order as the idles and moves.
            toggle._soundNames = ["Door_Close", "Door_Open"];
            toggle._gameObjects = [shut, open];
        }
    }
}
