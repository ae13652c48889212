/*
 * Covers three props that move by themselves once triggered: a bobbing hook, an object turned in
 * steps, and a rig that plays one animation out and another back. The hook is judged by the number
 * of running tweens, the dial by its angle, its step index and its end events, and the rig by the
 * time on its animation track. The two dial tests share the Dial() builder and the angle helpers,
 * while the other props are built inline.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Engine.Tweening;
using Game.Level;
using Lumora.Content.Places.Mall;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.props;

public sealed class MovingPropsTests
{
    private const string DIAL_GUID = "d1a10000-0000-4000-8000-000000000001";
    private const float AUTHORED_ANGLE = 30f;

    [Fact]
    public void A_hook_sent_back_to_its_start_twice_bobs_once_and_stopping_ends_a_bob_under_way()
    {
        using var scene = FixtureRoom.Create(() => new SceneObject("Hook").AddComponent<LevelFloatingHooksDaycareHandler>()._range = 0.2f);
        var hook = Objects.FindFirst<LevelFloatingHooksDaycareHandler>()!;
        scene.Test.Frames(2);
        // Tweens that already run without a bob are counted first, so later checks compare against
        // this baseline and not against zero.
        var idle = Tweens.Count;

        hook.StartFloating(SliderDestinationType.Min);
        scene.Test.Frames(70);
        Assert.True(hook.IsFloating);
        Assert.Equal(idle + 1, Tweens.Count);
        // The repeated request must not stack a second tween on the first; the count stays at one
        // above the baseline.
        hook.StartFloating(SliderDestinationType.Min);
        scene.Test.Frames(70);
        Assert.Equal(idle + 1, Tweens.Count);

        hook.StopFloating(SliderDestinationType.Max);
        // Read right after the stop and compared exactly 30 frames later, so any remaining drift
        // would fail.
        var y = hook.Transform.Position.Y;
        scene.Test.Frames(30);
        Assert.Equal(y, hook.Transform.Position.Y);
        Assert.Equal(idle, Tweens.Count);

        // Sent to the other end, it does not start at all.
        hook.StartFloating(SliderDestinationType.Max);
        scene.Test.Frames(70);
        Assert.False(hook.IsFloating);
    }

    [Fact]
    public void A_turned_object_reloads_in_the_pose_its_steps_reached_from_the_authored_one()
    {
        using var scene = FixtureRoom.Create(Dial);
        var dial = Objects.FindFirst<LevelOnActionRotatableObject>()!;
        var ends = 0;
        dial._onRotationEnd.AddListener(() => ends++);

        dial.Rotate();
        scene.Test.Frames(40);
        dial.Rotate();
        // Called while the turn from the line above is still running, so it is ignored: three
        // calls give two steps and two end events.
        dial.Rotate();
        scene.Test.Frames(40);
        Assert.Equal(2, dial.CurrentDegreeIndex);
        Assert.Equal(2, ends);
        var reached = Angle(dial);
        // The steps to index 1 and 2 turn 45 degrees each, in the negative direction: 30 - 90 =
        // -60, which normalizes to 300.
        Assert.Equal(Normalized(AUTHORED_ANGLE - 90f), reached, 1);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        dial = Objects.FindFirst<LevelOnActionRotatableObject>()!;
        Assert.Equal(2, dial.CurrentDegreeIndex);
        Assert.Equal(reached, Angle(dial), 1);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_step_of_zero_turns_nothing_and_fires_nothing()
    {
        using var scene = FixtureRoom.Create(Dial);
        var dial = Objects.FindFirst<LevelOnActionRotatableObject>()!;
        // The first call moves on to index 1, whose 0 degrees leave the angle at 30 and raise no
        // event. The second reaches index 2 and turns by 90, so the zero step must still advance
        // the index.
        dial._rotatingDegrees = [90f, 0f, 90f];
        var ends = 0;
        dial._onRotationEnd.AddListener(() => ends++);
        dial.Rotate();
        scene.Test.Frames(40);
        Assert.Equal(0, ends);
        Assert.Equal(AUTHORED_ANGLE, Angle(dial), 1);
        dial.Rotate();
        scene.Test.Frames(40);
        Assert.Equal(1, ends);
        Assert.Equal(Normalized(AUTHORED_ANGLE - 90f), Angle(dial), 1);
    }

    [Fact]
    public void The_two_way_prop_turns_back_midway_from_where_it_was_and_reaches_the_start_in_the_same_time()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var obj = new SceneObject("Gate");
            var player = obj.AddComponent<RigPlayer>();
            player.Data = Resources.Load<RigData>(MallSignRobots.SKELETON);
            var movement = obj.AddComponent<LevelSpineObjectSymmetricMovement>();
            movement._skeletonAnimation = player;
            // Any two animations of one length: out and back.
            movement._transitionAnimationsNames = ["Pop_Out", "Scared"];
        });
        var movement = Objects.FindFirst<LevelSpineObjectSymmetricMovement>()!;
        var tracks = movement._skeletonAnimation!.Tracks!;
        var duration = tracks.Current(0)!.Animation.Duration;
        scene.Test.Frames(30);
        // After 30 frames the track still stands at 0: the rig waits for a call before it plays.
        Assert.Equal(0f, tracks.Current(0)!.Time, 3);

        movement.TryPlayAnimation();
        scene.Test.Frames(30);
        var forward = tracks.Current(0)!.Time;
        Assert.InRange(forward, 0.4f, 0.6f);

        movement.TryPlayReverseAnimation();
        Assert.Equal("Scared", tracks.CurrentAnimationName(0));
        // The way back starts as far from its end as the way out had come. With 0.5 s played of a
        // 2 s animation it would start at 1.5 s and need another 0.5 s, so it is unfinished after
        // 15 frames and done after 35.
        Assert.Equal(duration - forward, tracks.Current(0)!.Time, 3);
        scene.Test.Frames(15);
        Assert.False(tracks.Current(0)!.Done);
        scene.Test.Frames(20);
        Assert.True(tracks.Current(0)!.Done);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The remainder keeps the sign of its left operand in C#, so 360 is added before the second
    /// one: -60 becomes 300, and 30 stays 30.
    /// </summary>
    private static float Normalized(float angle) => ((angle % 360f) + 360f) % 360f;

    private static float Angle(LevelOnActionRotatableObject dial) => Normalized(dial._rotatingObject!.LocalEulerAngles.Z);

    private static void Dial()
    {
        var obj = new SceneObject("Dial");
        obj.AddComponent<PDSceneObject>().SetSceneGuid(DIAL_GUID);
        var pointer = new SceneObject("Dial Pointer", obj.Transform);
        // The starting tilt is not zero, so a reload that applied the steps from 0 instead of from
        // this pose would show a wrong angle.
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, AUTHORED_ANGLE);
        var dial = obj.AddComponent<LevelOnActionRotatableObject>();
        dial._rotatingObject = pointer.Transform;
        dial._rotatingDegrees = [0f, 45f, 45f, 270f];
        // A turn lasts about 15 frames at 60 a second, well within the 40 the tests wait.
        dial._time = 0.25f;
    }
}
