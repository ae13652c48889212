/*
 * Checks two belts that move dropped things in a test room: one carries its load round a closed
 * loop, the other carries it to an end point and on into a kill area. Scene builds the room with
 * one belt and, when asked, a box on the floor; Round fetches the loop belt from it. The tests
 * drag the box onto the belt, release it, step frames and read positions, sorting orders and the
 * belt's own lists. The box must have landed before its ride can be measured, so the order of
 * these steps matters.
 */
using System.Numerics;
using Engine;
using Engine.Physics2D;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.locations.areas;

public sealed class ConveyorBeltsTests
{
    private const float BELT_X = -2f;
    private const float BELT_Y = -1.5f;
    /// <summary>
    /// Sorting orders expected of a riding thing: on the half of the loop below the belt's centre
    /// it has the higher number, on the half above it the lower.
    /// </summary>
    private const int FAR_ORDER = 1;
    private const int NEAR_ORDER = 3;

    // A closed loop repeats its first point; both copies go, and the rest is sorted round the centre from straight up.
    [Theory]
    [InlineData(true, new[] { -1.5f, 1.5f, 1.5f }, new[] { 0.5f, 0.5f, -0.5f })]
    [InlineData(false, new[] { 1.5f, 1.5f, -1.5f }, new[] { -0.5f, 0.5f, 0.5f })]
    public void The_loop_drops_the_closing_point_and_runs_round_the_centre(bool clockwise, float[] xs, float[] ys)
    {
        using var scene = Scene(clockwise, withItem: false);
        var belt = Round();

        // The edge has five points, the first and last both (-1.5, -0.5), so three remain. Their
        // signed angles from straight up are about -72, 72 and 108 degrees clockwise, which gives
        // the first row's order; the other direction walks the same three backwards.
        Assert.Equal(xs.Zip(ys, (x, y) => new Vector2(x, y)), belt.ConveyorAnimationPoints);
        // Just right of straight up, the corner ahead is the upper right one clockwise and the upper left one the other way.
        Assert.Equal(new Vector2(clockwise ? 1.5f : -1.5f, 0.5f), belt.ConveyorAnimationPoints[belt.GetNextPointIndexOnConveyor(new Vector2(0.1f, 1f))]);
    }

    [Fact]
    public void A_thing_let_go_on_the_round_belt_rides_in_front_below_and_behind_above_until_it_is_taken_off()
    {
        using var scene = Scene(clockwise: true, withItem: true);
        var belt = Round();
        var box = scene.Item("Box");

        scene.DragItemTo(box, new Vector2(BELT_X + 0.5f, BELT_Y - 0.3f));
        scene.Release(30);
        Assert.Same(belt._dropArea, box.CurrentDropArea);

        // The first leg brings it from where it landed onto the loop.
        scene.Test.Frames(120);
        // Pairs the half the box was on with its sorting order in that frame. A set is enough
        // because the later checks ask only that each expected pair turned up at least once.
        var orders = new HashSet<(bool Below, int Order)>();
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        for (var i = 0; i < 600; i++)
        {
            scene.Test.Frames();
            var local = box.Transform.LocalPosition;
            orders.Add((local.Y < 0f, box.GetSortingOrder()));
            (minX, maxX, minY, maxY) = (MathF.Min(minX, local.X), MathF.Max(maxX, local.X), MathF.Min(minY, local.Y), MathF.Max(maxY, local.Y));
        }

        Assert.True(belt.IsRiding(box));
        // Round the whole loop, more than once in ten seconds.
        Assert.InRange(minX, -1.51f, -1.4f);
        // The corners left in the loop are (-1.5, 0.5), (1.5, 0.5) and (1.5, -0.5), so x must
        // reach 1.5 on both sides and y 0.5 on both. The bounds allow 0.01 beyond a corner and 0.1
        // short of it.
        Assert.InRange(maxX, 1.4f, 1.51f);
        Assert.InRange(minY, -0.51f, -0.4f);
        Assert.InRange(maxY, 0.4f, 0.51f);
        Assert.Contains((true, NEAR_ORDER), orders);
        Assert.Contains((false, FAR_ORDER), orders);

        scene.DragItemTo(box, new Vector2(3f, LevelTestScene.FLOOR_TOP));
        scene.Release(60);
        Assert.False(belt.IsRiding(box));
        var restX = box.Position2D.X;
        scene.Test.Frames(60);
        // A belt that still held the box would shift it during these extra 60 frames, so an
        // unchanged x shows that it let go.
        Assert.Equal(restX, box.Position2D.X, 4);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_straight_belt_carries_a_thing_to_its_end_and_throws_it_into_the_machine()
    {
        using var scene = Scene(clockwise: true, withItem: true, straight: true);
        var belt = Objects.Find("Straight Belt")!.GetComponent<LevelEndKillConveyorDropAreaHandler>()!;
        var machine = Objects.Find("Machine")!.GetComponent<LevelKillArea>()!;
        var killed = new List<LevelItem>();
        machine.OnKillItemAction += killed.Add;
        var box = scene.Item("Box");

        // The box starts at x -3, 2.5 short of the belt's end at -0.5. The machine reaches from
        // 0.1 to 0.9, so the box has to cross a gap after leaving the belt.
        scene.DragItemTo(box, new Vector2(BELT_X - 1f, BELT_Y - 0.3f));
        scene.Release(30);
        Assert.Same(belt._dropArea, box.CurrentDropArea);
        Assert.Equal([box], belt.ItemsOnConveyor);

        scene.Test.Frames(240);

        Assert.Equal([box], killed);
        Assert.Empty(belt.ItemsOnConveyor);
        Assert.Contains(box, machine.ItemsToDestroy);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Works only in a scene built with straight left false, since the other belt has another name.
    /// </summary>
    private static LevelRoundConveyorDropAreaHandler Round() => Objects.Find("Round Belt")!.GetComponent<LevelRoundConveyorDropAreaHandler>()!;

    // A belt left of the table, 3 wide and 1 deep round its centre, and a box on the floor beside it.
    private static LevelTestScene Scene(bool clockwise, bool withItem, bool straight = false) => new(withItem ? [("Box", new Vector2(1.5f, LevelTestScene.FLOOR_TOP))] : [], () =>
    {
        var obj = new SceneObject(straight ? "Straight Belt" : "Round Belt");
        obj.Transform.Position = new Vector3(BELT_X, BELT_Y, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3.2f, height = 1.2f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid("be170000-0000-4000-8000-000000000010");
            obj.AddComponent<TrovSortingGroup>();
            var area = obj.AddComponent<LevelDropArea>();
            if (straight)
            {
                var machine = new SceneObject("Machine");
                machine.Transform.Position = new Vector3(BELT_X + 2.5f, BELT_Y, 0f);
                machine.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.8f };
                machine.AddComponent<PDSceneObject>().SetSceneGuid("be170000-0000-4000-8000-000000000011");
                var belt = obj.AddComponent<LevelEndKillConveyorDropAreaHandler>();
                belt._dropArea = area;
                belt._endXPosition = BELT_X + 1.5f;
                belt._endKillArea = machine.AddComponent<LevelKillArea>();
            }
            else
            {
                obj.AddComponent<EdgeShape2D>().SetPoints([new(-1.5f, -0.5f), new(1.5f, -0.5f), new(1.5f, 0.5f), new(-1.5f, 0.5f), new(-1.5f, -0.5f)]);
                var belt = obj.AddComponent<LevelRoundConveyorDropAreaHandler>();
                belt._dropArea = area;
                belt._moveClockwize = clockwise;
                belt._speed = 2f;
            }
        }
    });
}
