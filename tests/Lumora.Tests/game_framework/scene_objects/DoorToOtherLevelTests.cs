/*
 * Checks when a level door opens and shuts as the camera moves onto it and off it. Look moves the
 * camera and runs one frame, then the tests step the scene and read the door's state. Times are
 * counted in frames, sixty to the second, so no real clock is involved.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Game.World.Buildings;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class DoorToOtherLevelTests
{
    private const float DOOR_X = 30f;

    [Fact]
    public void A_door_opens_a_moment_after_it_comes_into_view_and_shuts_a_moment_after_it_leaves_it()
    {
        using var scene = FixtureRoom.Create(Door);
        var door = Objects.FindFirst<LevelSpriteDoorToOtherLevel>()!;
        scene.Test.Frames(60);
        Assert.False(door.IsOpen);

        Look(scene, DOOR_X);
        Assert.Equal(0.6f, FramesUntil(scene, () => door.IsOpen) / 60f, 1);
        Assert.Same(door._openDoor, door._spriteRenderer!.Sprite);

        Look(scene, 0f);
        Assert.Equal(0.6f, FramesUntil(scene, () => !door.IsOpen) / 60f, 1);
        Assert.Same(door._closedDoor, door._spriteRenderer.Sprite);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_door_looked_at_and_away_again_within_the_moment_opens_and_then_shuts_in_that_order()
    {
        using var scene = FixtureRoom.Create(Door);
        var door = Objects.FindFirst<LevelSpriteDoorToOtherLevel>()!;
        var states = new List<bool>();
        scene.Test.Frames(10);

        Look(scene, DOOR_X);
        scene.Test.Frames(6);
        Look(scene, 0f);
        // The look lasts only 7 frames, far short of the roughly 36 the door needs, so both
        // changes are still due when sampling starts. Only a state that differs from the last is
        // added, so the list holds the order of changes, not their times.
        for (var i = 0; i < 90; i++)
        {
            scene.Test.Frames();
            if (states.Count == 0 || states[^1] != door.IsOpen)
            {
                states.Add(door.IsOpen);
            }
        }

        Assert.Equal([false, true, false], states);
    }

    private static void Door() =>
        GardenDoor.Create(DOOR_X, LevelTestScene.FLOOR_TOP, LevelType.Park_L40, WorldBuildingType.None, "d0040000-0000-4000-8000-000000000001", isLit: false);

    private static void Look(LevelTestScene scene, float x)
    {
        var camera = scene.Camera.Transform;
        camera.Position = camera.Position with { X = x };
        scene.Test.Frames();
    }

    private static int FramesUntil(LevelTestScene scene, Func<bool> done)
    {
        // Starts at 1 because Look has already run a frame. The cap of 300 ends the wait, so a
        // door that never changes fails the time check instead of hanging.
        var frames = 1;
        while (!done() && frames < 300)
        {
            scene.Test.Frames();
            frames++;
        }

        return frames;
    }
}
