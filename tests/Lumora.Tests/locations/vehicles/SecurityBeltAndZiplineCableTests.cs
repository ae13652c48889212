/*
 * Checks an airport security belt that carries a box past a scanner to a table, and a zipline
 * cable that gives a height for an x position. The belt tests build a scene through Scene(), drag
 * the box onto the belt and step frames until it has been scanned or delivered. The cable test
 * needs no level: it builds two stretches with Stretch() in a bare engine and asks for heights.
 * Positions and speeds are chosen so that the expected results can be worked out by hand.
 */
using System.Numerics;
using Engine;
using Engine.Ui;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.locations.vehicles;

public sealed class SecurityBeltAndZiplineCableTests
{
    private const float BELT_X = -2f;
    private const float BELT_Y = -1.5f;
    /// <summary>
    /// The same x as the belt's centre, so drops at -3 and -1 lie one unit to either side of the
    /// scanner.
    /// </summary>
    private const float SCANNER_X = -2f;

    // Whichever way the belt runs, a box put on before the scanner is scanned; one put past it rides straight on.
    [Theory]
    [InlineData(1.8f, -3f, true)]
    [InlineData(1.8f, -1f, false)]
    [InlineData(-1.8f, -1f, true)]
    [InlineData(-1.8f, -3f, false)]
    public void A_box_before_the_scanner_is_scanned_on_its_way_to_the_table_and_one_past_it_is_not(float speed, float dropX, bool scanned)
    {
        using var scene = Scene(speed);
        var belt = Belt();
        var box = scene.Item("Box");
        // At speed 1.8 a box at -3 still has the scanner at -2 ahead of it, while one at -1 has
        // passed it. At -1.8 the belt runs left and the two cases swap.
        scene.DragItemTo(box, new Vector2(dropX, BELT_Y + 0.1f));
        scene.Release();
        var sawScan = false;
        // The scan flag is sampled on the left of the condition, so each check updates it. The
        // wait ends with the first scan seen or with the box lying on the belt.
        Assert.True(TestKit.RunUntil(scene.Test, () => (sawScan |= belt.IsScanning) | box.CurrentDropArea == belt._dropArea, 60), $"box at {box.Position2D}");

        // Samples the scanner on each pass, since a look at the end alone would miss a finished
        // scan. Running out of passes raises nothing here; the check for the table top below then
        // fails.
        for (var i = 0; i < 600 && box.CurrentDropArea != scene.TableTop; i++)
        {
            scene.Test.Frames();
            sawScan |= belt.IsScanning;
        }

        Assert.Equal(scanned, sawScan);
        Assert.Same(scene.TableTop, box.CurrentDropArea);
        Assert.Empty(belt.ItemsBeforeScan);
        Assert.Empty(belt.ItemsAfterScan);
        Assert.Empty(scene.Test.Errors);
    }

    // Taken off during its scan, the box stays where the finger leaves it instead of riding on from the scanner.
    [Fact]
    public void A_box_taken_off_the_belt_during_its_scan_stays_where_it_is_let_go_and_the_belt_goes_on()
    {
        using var scene = Scene(1.8f);
        var belt = Belt();
        var box = scene.Item("Box");
        scene.DragItemTo(box, new Vector2(BELT_X - 1f, BELT_Y + 0.1f));
        scene.Release();
        // The box may only be grabbed once its scan is running, otherwise the test would cover a
        // plain removal from the belt.
        Assert.True(TestKit.RunUntil(scene.Test, () => belt.IsScanning, 300));

        var floor = new Vector2(1.5f, LevelTestScene.FLOOR_TOP);
        scene.DragItemTo(box, floor);
        scene.Release(60);
        // The box must have left the waiting list by now, without waiting for the scan to end.
        Assert.Empty(belt.ItemsBeforeScan);
        Assert.True(TestKit.RunUntil(scene.Test, () => !belt.IsScanning, 600));
        // Extra time after the scan in which a box wrongly sent on its way would move off the
        // floor spot.
        scene.Test.Frames(120);

        Assert.Same(scene.Floor, box.CurrentDropArea);
        Assert.Equal(floor.X, box.Position2D.X, 1);
        Assert.Empty(belt.ItemsAfterScan);
        Assert.Empty(scene.Test.Errors);
    }

    // Two stretches that do not meet: level before the first and past the last, straight across the gap between them.
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(3f, 0.5f)]
    [InlineData(4f, 1f)]
    [InlineData(6f, 2f)]
    [InlineData(9f, 2f)]
    public void The_cable_is_level_past_its_ends_and_straight_across_a_gap(float x, float y)
    {
        using var t = TestEngine.Create();
        LevelZiplineSeatMoveArea cable;
        using (Objects.BeginBuild())
        {
            var area = new SceneObject("Cable");
            area.AddComponent<UiRect>().SizeDelta = new Vector2(6f, 2f);
            cable = area.AddComponent<LevelZiplineSeatMoveArea>();
            // Straight stretches (handles on the line) keep the expected heights plain.
            cable._bezierGroups = [Stretch(area, new(0f, 1f), new(2f, 0f)), Stretch(area, new(4f, 1f), new(6f, 2f))];
        }

        t.Frames();
        Assert.Equal(y, cable.EvaluateYPosition(x), 3);
        // The stretch objects are gone after the first frames, so the cable must answer without
        // them.
        Assert.Null(Objects.Find("Stretch"));
    }

    /// <summary>
    /// Puts the handles at one third and two thirds of the way. A cubic Bezier curve with evenly
    /// spaced points is a straight line travelled evenly, so (0, 1) to (2, 0) passes (1, 0.5).
    /// </summary>
    private static LevelZiplineSeatBezierGroup Stretch(SceneObject area, Vector2 from, Vector2 to)
    {
        var group = new SceneObject("Stretch", area.Transform).AddComponent<LevelZiplineSeatBezierGroup>();
        Transform Marker(Vector2 at)
        {
            var marker = new SceneObject("Marker", group.Transform);
            // Sets the world position, so the coordinates handed in are the ones the heights are
            // asked for.
            marker.Transform.Position = new Vector3(at, 0f);
            return marker.Transform;
        }

        group._point1 = Marker(from);
        group._handle1 = Marker(Vector2.Lerp(from, to, 1f / 3f));
        group._handle2 = Marker(Vector2.Lerp(from, to, 2f / 3f));
        group._point2 = Marker(to);
        return group;
    }

    private static LevelAirportSecurityConveyorDropAreaHandler Belt() => Objects.FindFirst<LevelAirportSecurityConveyorDropAreaHandler>()!;

    // A belt 3 wide left of the table with its scanner in the middle, and a box on the floor right of it.
    private static LevelTestScene Scene(float speed) => new([("Box", new Vector2(1.5f, LevelTestScene.FLOOR_TOP))], () =>
    {
        var obj = new SceneObject("Security Belt");
        obj.Transform.Position = new Vector3(BELT_X, BELT_Y, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3.2f, height = 0.4f };
            obj.AddComponent<PDSceneObject>().SetSceneGuid("be170000-0000-4000-8000-000000000020");
            obj.AddComponent<TrovSortingGroup>();
            var area = obj.AddComponent<LevelDropArea>();
            area.AllowOverlappingItems = true;
            var belt = obj.AddComponent<LevelAirportSecurityConveyorDropAreaHandler>();
            belt._dropArea = area;
            belt._speed = speed;
            belt._xRayStartXPosition = SCANNER_X;
            // The end follows the running direction: -0.6 for a positive speed, -3.4 for a
            // negative one. Both lie 0.2 inside the belt's edges at -0.4 and -3.6.
            belt._endXPosition = BELT_X + (speed > 0f ? 1.4f : -1.4f);
            belt._xRay = new SceneObject("Beam");
            // Found by name, so the room with its table must already stand when this callback
            // runs.
            belt._endDropArea = Objects.Find("Table Top")!.GetComponent<LevelDropArea>();
        }
    });
}
