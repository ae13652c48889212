/*
 * Drags and drops a ball in a fixture room to check when a puddle splashes and when it stays
 * still. Build lays two puddles over the same spot, one with its picture far away, and a stool
 * within them. The single test runs in order: a drop on the floor starts the splash, enough frames
 * let it end, and a drop on the stool must not start it again.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;

namespace Lumora.Tests.game_framework.level.areas;

/// <summary>A puddle on the fixture's floor with a stool standing in it, and over it a second puddle whose picture lies far off screen.</summary>
public sealed class SplashingPuddleTests
{
    private const float FLOOR = LevelTestScene.FLOOR_TOP;
    private const float PUDDLE_X = -2f;
    private const float FAR_OFFSET = 60f;

    [Fact]
    public void A_thing_landing_on_the_floor_in_the_puddle_splashes_there_and_one_put_on_the_stool_above_it_does_not()
    {
        using var scene = FixtureRoom.Create(Build, [("Ball", new Vector2(2f, FLOOR))]);
        var puddle = Objects.Find("Puddle")!.GetComponent<LevelSplashingPuddle>()!;
        var splash = Objects.Find("Puddle Splash")!.GetComponent<ParticleEmitter>()!;
        scene.Test.Frames(2);
        // The near puddle's picture must count as seen first, since the far puddle below shows
        // that an unseen one does not splash.
        Assert.True(puddle._renderer!.IsSeen);

        var ball = scene.Item("Ball");
        scene.DragItemTo(ball, new Vector2(PUDDLE_X, FLOOR + 0.05f));
        scene.Release(30);
        Assert.True(puddle.IsSplashing);
        Assert.True(splash.Emitting);
        // The ball lands inside this puddle's shape too; only its picture, 60 units aside, tells
        // it from the near one.
        Assert.False(Objects.Find("Far Puddle")!.GetComponent<LevelSplashingPuddle>()!.IsSplashing);
        // The emitter is a child of the puddle but has to sit at the ball's x, wherever in the
        // puddle the ball landed.
        Assert.Equal(ball.Transform.Position.X, splash.Transform.Position.X, 3);
        // The splash still runs 30 frames after the release and must be over after 100; the
        // emitter does not loop, lasts 0.5 and its particles live 0.4.
        scene.Test.Frames(70);
        Assert.False(puddle.IsSplashing);
        Assert.False(splash.Emitting);

        // This height is still inside the puddle's shape, which reaches from FLOOR - 0.1 to FLOOR
        // + 1.3, so the stool as drop area makes the difference.
        scene.DragItemTo(ball, new Vector2(PUDDLE_X, FLOOR + 1.05f));
        scene.Release(30);
        Assert.Same(Objects.Find("Stool")!.GetComponent<LevelDropArea>(), ball.CurrentDropArea);
        Assert.False(puddle.IsSplashing);
        Assert.Empty(scene.Test.Errors);
    }

    private static void Build()
    {
        Puddle("Puddle", 0f);
        Puddle("Far Puddle", FAR_OFFSET);
        var stool = FixtureRoom.Shaped("Stool", new Vector2(PUDDLE_X, FLOOR + 1f), new Vector2(0.8f, 0.1f));
        using (Objects.BeginBuild())
        {
            stool.AddComponent<LevelDropArea>();
        }
    }

    private static void Puddle(string name, float pictureOffset)
    {
        var puddle = FixtureRoom.Shaped(name, new Vector2(PUDDLE_X, FLOOR + 0.6f), new Vector2(1.6f, 1.4f));
        var splash = new SceneObject(name + " Splash", puddle.Transform);
        var picture = new SceneObject(name + " Picture", puddle.Transform);
        picture.Transform.LocalPosition = new Vector3(pictureOffset, 0f, 0f);
        using (Objects.BeginBuild())
        {
            var view = picture.AddComponent<SpriteView>();
            view.Sprite = LevelTestScene.ItemSprite();
            var emitter = splash.AddComponent<ParticleEmitter>();
            emitter.Main.Duration = 0.5f;
            emitter.Main.StartLifetime = 0.4f;
            emitter.Main.Looping = false;
            // Stopped here, so that Emitting in the test can only come from the puddle starting
            // it.
            emitter.Stop();
            var area = puddle.AddComponent<LevelSplashingPuddle>();
            area._renderer = view;
            area._particleSystem = emitter;
            area._soundName = "Water_Splash_On_Ground";
        }
    }
}
