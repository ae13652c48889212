/*
 * Checks with simulated pointer input that the bin takes a dropped bottle and returns it on a tap.
 * Load builds the room in a new engine and aims the camera at it, after which the test drags, taps
 * and reads the bin's list. Positions are given in world units and pass through Screen, which
 * depends on the main camera standing where BuildTrial put it.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Lumora.Content;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.scenes;

public sealed class TestLevelPlacingTests
{
    private const string TRIAL = "PlacingTrial";
    private const float GROUND = TestLevelScene.GROUND_TOP;

    [Fact]
    public void A_bottle_dropped_over_the_bin_vanishes_and_a_tap_on_the_bin_gives_it_back()
    {
        using var t = Load();
        var bottle = Item("Leaf Bottle");
        var bin = Objects.Find("Bin Opening")!.GetComponent<LevelKillArea>()!;

        DragAndRelease(t, bottle, new Vector2(TestLevelPlacing.BIN_X, GROUND + 1.5f));

        // The bin holds on to the bottle and merely deactivates it. Were it destroyed, the later
        // tap would have nothing to give back.
        Assert.Equal([bottle], bin.ItemsToDestroy);
        Assert.False(bottle.SceneObject.ActiveSelf);
        Tap(t, new Vector2(TestLevelPlacing.BIN_X, GROUND + 0.5f));
        t.Frames(120);
        Assert.True(bottle.SceneObject.ActiveSelf);
        Assert.Empty(bin.ItemsToDestroy);
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ => BuildTrial());
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    private static void BuildTrial()
    {
        TestLevelFurnitureTests.BuildTrial();
        // The camera moves to 3 units right of the crate before any input, because Screen converts
        // through it.
        Objects.Find("Main Camera")!.Transform.Position = new Vector3(TestLevelPlacing.CRATE_X + 3f, 0f, -10f);
        TestLevelPlacing.BuildRoom(GROUND);
    }

    private static LevelItem Item(string name) => Objects.Find(name)!.GetComponent<LevelItem>()!;

    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));

    private static void Tap(TestEngine t, Vector2 world)
    {
        t.Backend.PointerDown(Screen(world));
        t.Frames();
        t.Backend.PointerUp();
        t.Frames();
    }

    /// <summary>Takes the thing by its middle, carries it in short steps until its origin is at <paramref name="target"/>, and lets go.</summary>
    private static void DragAndRelease(TestEngine t, LevelItem item, Vector2 target)
    {
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        var pointer = new Vector2(middle.X, middle.Y);
        t.Backend.PointerDown(Screen(pointer));
        t.Frames();
        // The pointer keeps its distance from the item's origin. With origin (0, 0), middle (0,
        // 0.5), target (4, 1.5) and no fixed offset, it must end at (4, 2). Items that ignore the
        // drag offset get the target itself, less their fixed offset.
        var end = (item.IgnoreXDragOffset ? target : target + (pointer - item.Position2D)) - item.FixedOffset;

        while (Vector2.Distance(pointer, end) > 0.001f)
        {
            var step = end - pointer;
            // A step is at most 0.2 units, so a distance of 0.5 takes steps of 0.2, 0.2 and 0.1.
            // The last one lands on the end, which lets the loop finish.
            pointer += step.Length() > 0.2f ? Vector2.Normalize(step) * 0.2f : step;
            t.Backend.PointerMove(Screen(pointer));
            t.Frames();
        }

        // The item is held still for 20 frames so that it can catch up with the pointer before the
        // release.
        t.Frames(20);
        t.Backend.PointerUp();
        t.Frames(90);
    }
}
