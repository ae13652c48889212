/*
 * Tests rail locking, the flipping slider and the multi-stop stepper by building a small room and
 * driving it with simulated fingers and frames. Each test hands one of the private builders at the
 * bottom to FixtureRoom.Create, looks up the live objects, acts on them and asserts on transforms
 * and indices. Builders set the components' fields directly and give saved objects a fixed scene
 * id, so state recorded before a relaunch can be matched to the object built after it. Objects
 * found before a relaunch have to be looked up again afterwards.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.locations.behaviours;

public sealed class RailsAndSteppersTests
{
    private const string BEAD_GUID = "7a11e000-0000-4000-8000-000000000001";
    private const string MARKER_GUID = "7a11e000-0000-4000-8000-000000000002";
    private const string STEPPER_GUID = "7a11e000-0000-4000-8000-000000000003";
    private const string FISH_GUID = "7a11e000-0000-4000-8000-000000000004";
    /// <summary>
    /// Height shared by the fish and by both ends of its drag, so the finger travels purely
    /// sideways.
    /// </summary>
    private const float TRACK_Y = -1f;
    private static readonly Vector2 s_bead = new(-2f, 1f);

    /// <summary>
    /// The three cases cover each lock alone and both together. With both set, the bead has to stay
    /// at (-2, 1) however far the finger goes.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_rail_locked_thing_dragged_anywhere_stays_on_its_rail_all_the_way(bool horizontalLocked, bool verticalLocked)
    {
        using var scene = FixtureRoom.Create(() => Bead(horizontalLocked, verticalLocked));
        var bead = scene.Item("Bead");
        var seen = new List<Vector2>();

        scene.Press(s_bead);
        var pointer = s_bead;
        // The waypoints differ from the start on both axes, so a lock that leaked would show. The
        // position is sampled at each one, not just at the end, to catch a bead that strays and
        // then returns.
        foreach (var waypoint in new[] { new Vector2(0f, 2f), new Vector2(2f, 2.5f) })
        {
            scene.MoveFingerTo(ref pointer, waypoint);
            scene.Test.Frames(10);
            seen.Add(new Vector2(bead.Transform.Position.X, bead.Transform.Position.Y));
        }

        Assert.All(seen, p =>
        {
            // A horizontal lock pins x and a vertical lock pins y. An axis without its lock passes
            // here and is tested for following further down.
            Assert.True(!horizontalLocked || Math.Abs(p.X - s_bead.X) < 0.001f, $"x {p.X} left the rail");
            Assert.True(!verticalLocked || Math.Abs(p.Y - s_bead.Y) < 0.001f, $"y {p.Y} left the rail");
        });

        // A free axis follows the finger.
        Assert.True(horizontalLocked || seen[^1].X - s_bead.X > 3f, $"x {seen[^1].X} did not follow");
        // The last waypoint is (2, 2.5) and the bead starts at (-2, 1), so a free x should gain
        // about 4 and a free y about 1.5. The limits of 3 and 1 leave room for lag behind the
        // finger.
        Assert.True(verticalLocked || seen[^1].Y - s_bead.Y > 1f, $"y {seen[^1].Y} did not follow");
        scene.Release();
    }

    [Fact]
    public void A_restored_rail_marker_goes_back_to_its_saved_line_even_where_the_room_puts_it_elsewhere()
    {
        using var scene = FixtureRoom.Create(Marker);
        // Moves both axes away from where Marker builds the object, so the relaunch shows which
        // axis comes from the save (x 1.5) and which from the builder (y 0.5).
        Objects.Find("Marker")!.Transform.Position = new Vector3(1.5f, 3f, 0f);

        scene.Relaunch();
        var position = Objects.Find("Marker")!.Transform.Position;

        // Only the locked x comes back; y stays where the room builds it.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), position);
    }

    [Theory]
    // A slow drag moves the finger 0.2 a frame, never more than the turning step; a quick one jumps 0.6 a frame.
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_fish_on_a_rod_turns_only_when_dragged_quickly_to_the_right_and_back_when_quickly_to_the_left(bool quick, bool turns)
    {
        using var scene = FixtureRoom.Create(Fish);
        var fish = Objects.FindFirst<LevelFlippableSliderHandler>()!;
        var start = new Vector2(-3f, TRACK_Y);
        var end = new Vector2(3f, TRACK_Y);

        if (quick)
        {
            scene.Test.Drag(scene.Screen(start), scene.Screen(end), 10);
        }
        else
        {
            scene.Press(start);
            var pointer = start;
            scene.MoveFingerTo(ref pointer, end);
            scene.Release(10);
        }

        // The flip is checked twice, as a flag and as the sign of the x scale, because the picture
        // is mirrored through a negative scale.
        Assert.Equal(turns, fish.IsFlipped);
        Assert.Equal(turns ? -1f : 1f, Math.Sign(fish.Transform.LocalScale.X));
        if (turns)
        {
            // The return drag starts where the first one ended, since the press has to land on the
            // fish at its new place.
            scene.Test.Drag(scene.Screen(end), scene.Screen(start), 10);
            Assert.False(fish.IsFlipped);
            Assert.Equal(new Vector3(1f, 1f, 1f), fish.Transform.LocalScale);
        }
    }

    [Fact]
    public void A_stepper_steps_round_its_stops_ignores_calls_while_moving_and_reopens_at_its_saved_stop()
    {
        using var scene = FixtureRoom.Create(Stepper);
        var stepper = Objects.FindFirst<LevelMultiPositionSlider>()!;
        var ended = 0;
        stepper._onMovementEnd.AddListener(() => ended++);
        var stops = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The second call arrives while the shelf is still travelling and must be dropped. If
            // it counted, each round would advance two stops and the list would not read 1, 2, 0,
            // 1. The 20 frames have to outlast the 0.2 second step, or the next round's first call
            // would be dropped too.
            stepper.Move();
            stepper.Move();
            scene.Test.Frames(20);
            stops.Add(stepper.CurrentPointIndex);
        }

        Assert.Equal([1, 2, 0, 1], stops);
        Assert.Equal(4, ended);
        // Four steps from stop 0 end on index 1, whose point is (2, 0, 0).
        Assert.Equal(new Vector3(2f, 0f, 0f), Objects.Find("Shelf")!.Transform.LocalPosition);

        // The full round ends at the last stop and leaves the index where it was: the next step goes on from it.
        stepper.MoveUntilFinishedLoop();
        // This call falls inside the full round and is ignored, so the index stays 1. The whole
        // round adds a single end event, taking the count from 4 to 5.
        stepper.Move();
        scene.Test.Frames(80);
        Assert.Equal((1, 5), (stepper.CurrentPointIndex, ended));
        Assert.Equal(new Vector3(4f, 0f, 0f), Objects.Find("Shelf")!.Transform.LocalPosition);

        scene.Relaunch();
        Assert.Equal(1, Objects.FindFirst<LevelMultiPositionSlider>()!.CurrentPointIndex);
        // The shelf stood at x 4 before the relaunch, but the saved index is 1, so it reopens at
        // that stop's point, x 2.
        Assert.Equal(new Vector3(2f, 0f, 0f), Objects.Find("Shelf")!.Transform.LocalPosition);
    }

    private static void Bead(bool horizontalLocked, bool verticalLocked)
    {
        var bead = LevelTestScene.CreateItem("Bead", s_bead, BEAD_GUID);
        var rail = bead.SceneObject.AddComponent<LevelLockPositionItemHandler>();
        // The rail handler works on the item it is given here, so both sit on the same object.
        rail._draggableItem = bead;
        rail._isHorizontalLocked = horizontalLocked;
        rail._isVerticalLocked = verticalLocked;
    }

    private static void Marker()
    {
        var obj = new SceneObject("Marker");
        obj.Transform.Position = new Vector3(-1f, 0.5f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(MARKER_GUID);
            obj.AddComponent<LevelLockPositionItemHandler>()._isHorizontalLocked = true;
        }
    }

    private static void Fish()
    {
        var obj = FixtureRoom.Shaped("Fish", new Vector2(-3f, TRACK_Y), new Vector2(0.6f, 0.6f));
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(FISH_GUID);
            var slider = obj.AddComponent<LevelSlider>();
            slider._sliderType = LevelSlider.SliderType.Horizontal;
            (slider._minValue, slider._maxValue) = (-3.5f, 3.5f);
            obj.AddComponent<LevelFlippableSliderHandler>();
        }
    }

    private static void Stepper()
    {
        var obj = new SceneObject("Stepper");
        var shelf = new SceneObject("Shelf", obj.Transform);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(STEPPER_GUID);
            var stepper = obj.AddComponent<LevelMultiPositionSlider>();
            stepper._movingObject = shelf;
            // Points are local positions of the shelf under the stepper, and CurrentPointIndex
            // counts into this list from 0.
            stepper._pointsToMove = [Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(4f, 0f, 0f)];
            stepper._time = 0.2f;
        }
    }
}
