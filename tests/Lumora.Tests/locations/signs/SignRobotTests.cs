/*
 * Exercises robots that step out of mall signs: their menu, their fright and Halloween look, being
 * carried, and what survives a reload. Each test builds its robot in a fixture room through
 * MallSignRobots.Robot, acts on it by tap, drag, scare or direct call, and reads the animation on
 * track 0 or the worn skin. Reload tests go to another scene and back, then look the objects up
 * again. BodyAttachment and SkinAttachment work as a pair, comparing what the robot wears with
 * what a named skin holds.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Effects;
using Lumora.Content.Places.Mall;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.signs;

public sealed class SignRobotTests
{
    private const string ROBOT_GUID = "5167a000-0000-4000-8000-000000000001";
    private const string FRAME_GUID = "5167a000-0000-4000-8000-000000000002";
    private const string SKELETON_GUID = "5167a000-0000-4000-8000-000000000003";
    private static readonly Vector2 s_robot = new(-2f, LevelTestScene.FLOOR_TOP);

    [Fact]
    public void A_tap_opens_the_robots_own_menu_and_a_placed_robot_idles_without_jumping_out()
    {
        using var scene = FixtureRoom.Create(() => MallSignRobots.Robot<LevelCASignRobotHandler>("Robot", ROBOT_GUID, s_robot, changesLook: true));
        var robot = Objects.FindFirst<LevelDynamicSignRobot>()!;
        ICATarget? selected = null;
        // Kept as a named function so that the finally block can take the same handler off the
        // static event, even when an assertion fails.
        void OnSelected(ICATarget target, bool isDrag) => selected = target;
        CATargetEvents.OnSelectedAction += OnSelected;
        try
        {
            scene.Test.Frames(5);
            Assert.True(robot.IsInit);
            // Idle after five frames shows that a robot placed directly in the room skips the
            // pop-out that a revived one plays.
            Assert.Equal(MallSignRobots.IDLE, robot._skeletonAnimation!.Tracks!.CurrentAnimationName(0));

            scene.Tap(s_robot + new Vector2(0f, 0.8f));
            Assert.Same(robot, selected);
            Assert.Contains(robot.GetRelevantHandlers(), h => h is LevelCASignRobotHandler);
            // The refusal must come without looking at the character, as null is passed and
            // reading from it would throw.
            Assert.False(robot.CanPutInCharacterHand(null!));
        }
        finally
        {
            CATargetEvents.OnSelectedAction -= OnSelected;
        }

        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_scare_within_reach_frightens_the_robot_into_its_halloween_look_kept_after_a_reload_and_its_greeting_takes_it_off()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            VanishEffectContent.Register();
            MallSignRobots.Robot<LevelCASignRobotHandler>("Robot", ROBOT_GUID, s_robot, changesLook: true);
        });
        var scare = Objects.FindFirst<LevelAOScareRobotHandler>()!;
        // The reach includes its edge. The robot stands at x = -2, so a scare from 2.01 with reach
        // 4 misses it and one from exactly 2 finds it.
        Assert.Empty(LevelAOBase.GetAOInDistance<LevelAOScareItemHandler>(s_robot + new Vector2(4.01f, 0f), 4f, false));
        var reached = Assert.Single(LevelAOBase.GetAOInDistance<LevelAOScareItemHandler>(s_robot + new Vector2(4f, 0f), 4f, false));

        // The scare goes through the handler that the distance search returned, under its base
        // type, so the search and the robot's own reaction are tested together.
        reached.Scare();
        var robot = Objects.FindFirst<LevelDynamicSignRobot>()!;
        Assert.Equal(MallSignRobots.SCARED, robot._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        // The fright animation starts at once but the look changes later; 90 frames on, the look
        // is there and the robot idles again.
        Assert.False(scare.IsSpecialSkin);
        scene.Test.Frames(90);
        Assert.True(scare.IsSpecialSkin);
        Assert.Equal(MallSignRobots.IDLE, robot._skeletonAnimation.Tracks.CurrentAnimationName(0));
        // Assert.Same compares references: the body must be the very attachment held by the
        // special skin, not merely one that looks alike.
        Assert.Same(SkinAttachment(robot, LevelAOScareRobotHandler.SPECIAL_SKIN_NAME), BodyAttachment(robot));

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The earlier references belong to the scene that was left, so both objects are looked up
        // again before the kept look is checked.
        scare = Objects.FindFirst<LevelAOScareRobotHandler>()!;
        robot = Objects.FindFirst<LevelDynamicSignRobot>()!;
        Assert.True(scare.IsSpecialSkin);
        Assert.Same(SkinAttachment(robot, LevelAOScareRobotHandler.SPECIAL_SKIN_NAME), BodyAttachment(robot));

        var handler = robot.SceneObject.GetComponent<LevelCASignRobotHandler>()!;
        // No frame runs between the greeting and the checks, so this handler has to take the look
        // off within the call.
        handler.OnAnimationBegin(robot, handler.GetAnimations().Single(c => c.name == LevelCASignRobotHandler.GREETING_ANIMATION_NAME));
        Assert.False(scare.IsSpecialSkin);
        Assert.Same(SkinAttachment(robot, LevelAOScareRobotHandler.DEFAULT_SKIN_NAME), BodyAttachment(robot));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_robot_carried_across_the_floor_and_let_go_keeps_its_placed_size_also_after_a_reload()
    {
        using var scene = FixtureRoom.Create(() => MallSignRobots.Robot<LevelCASignRobotHandler>("Robot", ROBOT_GUID, s_robot, changesLook: true));
        // Only x and y are scaled; z stays 1. The same vector is compared after building, after
        // the drag and after the reload.
        var placed = new Vector3(MallSignRobots.SCALE, MallSignRobots.SCALE, 1f);
        var robot = Objects.FindFirst<LevelDynamicSignRobot>()!;
        Assert.Equal(placed, robot.Transform.LocalScale);

        scene.Test.Drag(PointerGestures.ToScreen(s_robot + new Vector2(0f, 0.8f)), PointerGestures.ToScreen(s_robot + new Vector2(1.5f, 0.8f)), 60);
        // The finger travels 1.5 to the right, from x = -2 to -0.5, and the robot must pass -1.
        // The slack leaves room for how it hangs and settles.
        Assert.True(robot.Position2D.X > s_robot.X + 1f, $"the robot stands at {robot.Position2D}");
        Assert.Equal(placed, robot.Transform.LocalScale);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        scene.Test.Frames(5);
        Assert.Equal(placed, Objects.FindFirst<LevelDynamicSignRobot>()!.Transform.LocalScale);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_scared_framed_skeleton_jumps_out_once_and_is_simply_there_after_a_reload()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var skeleton = MallSignRobots.Robot<LevelCASkeletonHandler>("Skeleton", SKELETON_GUID, s_robot, changesLook: false, "skeleton");
            // The skeleton starts inactive, so the search for a dynamic robot finds nothing until
            // the scare brings it out.
            skeleton.SceneObject.SetActive(false);
            var picture = new SceneObject("Picture");
            var frame = FixtureRoom.Shaped("Frame", s_robot + new Vector2(0f, 3f), new Vector2(1f, 1f));
            // The frame and the skeleton have separate guids, since each is an object of its own
            // with its own state.
            frame.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(FRAME_GUID);
            var sleeper = frame.AddComponent<LevelStaticSignRobot>();
            sleeper._robot = skeleton;
            sleeper._objectToHide = picture;
            // The links run from the scare handler to the static sign, and from there to the
            // sleeping robot and the picture it hides. A scare on the frame needs the whole chain.
            frame.AddComponent<LevelAOScareSkeletonHandler>()._skeleton = sleeper;
        });
        Assert.Null(Objects.FindFirst<LevelDynamicSignRobot>());

        Objects.FindFirst<LevelAOScareSkeletonHandler>()!.Scare();
        var robot = Objects.FindFirst<LevelDynamicSignRobot>()!;
        // Read in the same frame as the scare, while the pop-out is still the current animation.
        Assert.Equal(MallSignRobots.POP_OUT, robot._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        Assert.False(Objects.FindFirst<LevelStaticSignRobot>()!._objectToHide!.ActiveSelf);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        scene.Test.Frames(5);
        robot = Objects.FindFirst<LevelDynamicSignRobot>()!;
        // After the reload the sign still counts as revived, so the skeleton is active and idling
        // and the picture stays hidden. Seeing the pop-out here would mean that it had jumped out
        // again.
        Assert.True(Objects.FindFirst<LevelStaticSignRobot>()!.IsRevived);
        Assert.Equal(MallSignRobots.IDLE, robot._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        Assert.False(Objects.FindFirst<LevelStaticSignRobot>()!._objectToHide!.ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void An_animation_missing_from_the_skeleton_is_logged_and_changes_nothing()
    {
        using var scene = FixtureRoom.Create(() => MallSignRobots.Robot<LevelCASignRobotHandler>("Robot", ROBOT_GUID, s_robot, changesLook: false));
        var robot = Objects.FindFirst<LevelDynamicSignRobot>()!;
        scene.Test.Frames(2);
        var play = robot.SetAnimation("No_Such_Dance", true, 0);
        // The caller still gets a play object rather than null, but a detached one, so track 0
        // keeps its idle animation.
        Assert.True(play!.IsDetached);
        Assert.Equal(MallSignRobots.IDLE, robot._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
        Assert.Single(scene.Test.Errors, e => e.Message.Contains("No_Such_Dance", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads the body from the skin the rig wears now, so the result follows each change of look.
    /// </summary>
    private static RigAttachment? BodyAttachment(LevelDynamicSignRobot robot)
    {
        var rig = robot._skeletonAnimation!.Rig!;
        var slot = rig.Data.FindSlotIndex("Body");
        return rig.Skin!.GetAttachment(slot, "Body");
    }

    /// <summary>
    /// Looks the skin up by name in the skeleton's data, whether or not it is worn, and fails the
    /// test if there is no such skin.
    /// </summary>
    private static RigAttachment? SkinAttachment(LevelDynamicSignRobot robot, string skin)
    {
        var data = robot._skeletonAnimation!.Rig!.Data;
        Assert.True(data.TryGetSkin(skin, out var found));
        return found!.GetAttachment(data.FindSlotIndex("Body"), "Body");
    }
}
