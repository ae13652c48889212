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
    private static readonly Vector2 s_cabinet = new(-3f, -2f);

    [Fact]
    public void Taps_step_a_skeleton_cabinet_through_its_transitions_into_its_idles_with_each_states_sound_and_it_comes_back_as_left()
    {
        using var scene = FixtureRoom.Create(Cabinet);
        var cabinet = Objects.FindFirst<LevelSimpleToggleableSpine>()!;
        var tracks = cabinet._skeletonAnimation!.Tracks!;
        Assert.Equal(0, cabinet.CurrentIndex);

        scene.Tap(s_cabinet);
        Assert.Equal(1, cabinet.CurrentIndex);
        Assert.Equal("open", tracks.CurrentAnimationName(0));
        Assert.Equal("Door_Open", FixtureRoom.Playing());
        Assert.Equal((false, true), (cabinet._gameObjects[0]!.ActiveSelf, cabinet._gameObjects[1]!.ActiveSelf));
        scene.Test.Frames(45);
        Assert.Equal("open_idle", tracks.CurrentAnimationName(0));

        scene.Tap(s_cabinet);
        Assert.Equal(0, cabinet.CurrentIndex);
        Assert.Equal("close", tracks.CurrentAnimationName(0));
        scene.Tap(s_cabinet);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        cabinet = Objects.FindFirst<LevelSimpleToggleableSpine>()!;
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
        cabinet._dontAllowClick = true;

        scene.Tap(s_cabinet);
        Assert.Equal(0, cabinet.CurrentIndex);
        cabinet.ForceClick();
        Assert.Equal(1, cabinet.CurrentIndex);
    }

    private static void Cabinet()
    {
        var obj = FixtureRoom.Shaped("Cabinet", s_cabinet, new Vector2(2f, 3f));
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
            toggle._soundNames = ["Door_Close", "Door_Open"];
            toggle._gameObjects = [shut, open];
        }
    }
}
