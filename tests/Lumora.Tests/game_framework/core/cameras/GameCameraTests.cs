/*
 * Tests the game camera's limits, dragging, gliding, floor line and zoom in a TouchScene with a
 * chosen window size. Most of the expected values follow from that size: half the view is 8.5
 * units wide, and 100 pixels of drag are one unit. SetBounds comes before a gesture because it
 * gives the camera the limits it scrolls within. Segment and Point build the pieces of a floor
 * line, and Near absorbs rounding in the comparisons.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Lumora.Tests.game_framework.core.cameras;

public sealed class GameCameraTests
{
    // 1700 x 1024 pixels show 17 x 10.24 world units: one pixel is 0.01 units.
    private const int WIDTH = 1700;
    private const int HEIGHT = 1024;

    /// <summary>
    /// The second argument of Bounds is a half size, so a width of 30 reaches from -15 to 15.
    /// Taking off half the view, 8.5, leaves limits of -6.5 and 6.5, and a camera at 9 is pulled
    /// back to 6.5. Bounds of 10 are narrower than the view, so both limits fall together and the
    /// camera cannot scroll.
    /// </summary>
    [Theory]
    [InlineData("wider than the display", 30f, AnchorType.None, 0f, -6.5f, 6.5f, 0f)]
    [InlineData("wider, camera placed past the right limit", 30f, AnchorType.None, 9f, -6.5f, 6.5f, 6.5f)]
    [InlineData("narrower, no anchor: stays", 10f, AnchorType.None, 2f, 2f, 2f, 2f)]
    [InlineData("narrower, left anchor: 10 units left", 10f, AnchorType.Left, 2f, -8f, -8f, -8f)]
    public void Bounds_give_the_x_limits(string name, float boundsWidth, AnchorType anchor, float startX, float left, float right, float endX)
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        scene.GameCamera.AnchorType = anchor;
        scene.Camera.Transform.Position = new Vector3(startX, 0f, -10f);

        scene.GameCamera.SetBounds(new Bounds(Vector3.Zero, new Vector3(boundsWidth / 2f, 5.12f, 0f)));

        Assert.True(Near(left, scene.GameCamera.WidthLimit.X) && Near(right, scene.GameCamera.WidthLimit.Y), $"{name}: {scene.GameCamera.WidthLimit}");
        Assert.True(Near(endX, scene.CameraX), $"{name}: camera x {scene.CameraX}");
    }

    // Dragging the ground right moves the camera left; a release that moved 0.3 units further glides it 3 units more
    // over 0.3 s, stopping at the left limit.
    [Theory]
    [InlineData(100, -1f, -4f)]
    [InlineData(500, -5f, -6.5f)]
    public void Dragging_empty_ground_scrolls_within_the_limits_and_a_flick_glides_on(int dragPixels, float draggedX, float glideEndX)
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        var camera = scene.GameCamera;
        var log = new List<string>();
        camera.OnBeginDragAction += () => log.Add("begin");
        camera.OnEndDragAction += () => log.Add("end");
        camera.SetBounds(new Bounds(Vector3.Zero, new Vector3(15f, 5.12f, 0f)));

        scene.PressAtScreen(new Vector2(850f, 512f));
        // Half a pixel is too little to count as a drag, so the begin event must not have fired
        // yet.
        scene.MoveToScreen(new Vector2(850.5f, 512f));
        Assert.Empty(log);
        scene.MoveToScreen(new Vector2(850f + dragPixels, 512f));
        Assert.True(Near(draggedX, scene.CameraX), $"dragged to {scene.CameraX}");
        // The contour raycaster is off while the ground is dragged and has to be on again at the
        // end, or later presses would find no contours.
        Assert.False(scene.Raycaster.Enabled);

        // No frame runs between this move and the release, so the last 30 pixels, 0.3 units,
        // arrive together with the lift and make it a flick. A pause here would let the finger
        // come to rest.
        scene.Backend.PointerMove(new Vector2(880f + dragPixels, 512f));
        scene.Release(9);
        // Nine frames in, the camera must be between the drag's end and the glide's end, which
        // proves that it moves gradually. Ten more frames take it past the end of the glide: from
        // -1 to -4, or from -5 to the limit at -6.5 instead of -8.
        Assert.InRange(scene.CameraX, glideEndX + 0.01f, draggedX - 0.5f);
        scene.Test.Frames(10);

        Assert.True(Near(glideEndX, scene.CameraX), $"glided to {scene.CameraX}");
        Assert.Equal(0f, scene.Camera.Transform.Position.Y);
        Assert.Equal(["begin", "end"], log);
        Assert.True(scene.Raycaster.Enabled);
    }

    [Fact]
    public void A_drag_that_starts_on_a_contour_leaves_the_camera_unless_the_thing_passes_it_on()
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        scene.GameCamera.SetBounds(new Bounds(Vector3.Zero, new Vector3(15f, 5.12f, 0f)));
        scene.AddThing<InteractableItem>("Sign", new Vector2(-3f, 0f), new Vector2(2f, 2f));
        scene.AddThing<StationaryInteractableItem>("Door", new Vector2(3f, 0f), new Vector2(2f, 2f));

        scene.PressAt(new Vector2(-3f, 0f));
        scene.MoveToScreen(scene.Screen(new Vector2(-3f, 0f)) + new Vector2(200f, 0f), 3);
        scene.Release(30);
        // Exact equality is intended: the item keeps the drag for itself, so the camera must not
        // move at all, not even in the 30 frames after release.
        Assert.Equal(0f, scene.CameraX);

        // A stationary thing hands the drag to the ground.
        scene.PressAt(new Vector2(3f, 0f));
        scene.MoveToScreen(scene.Screen(new Vector2(3f, 0f)) + new Vector2(200f, 0f));
        scene.MoveToScreen(new Vector2(1550f, 512f));
        // The first 200-pixel move may be spent on handing the drag over. The second, from 1350 to
        // 1550, is worth 2 units by itself, hence a bound just short of -2 instead of an exact
        // place.
        Assert.True(scene.CameraX < -1.9f, $"camera x {scene.CameraX}");
        scene.Release();
        Assert.True(scene.GameCamera.ShouldConsiderCShapes);
    }

    [Fact]
    public void A_drag_that_starts_on_an_area_that_takes_no_press_scrolls_the_ground()
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        scene.GameCamera.SetBounds(new Bounds(Vector3.Zero, new Vector3(15f, 5.12f, 0f)));
        // The floor has a contour under the finger but takes no press, so the ground gets the drag
        // from its start and the full 200 pixels become 2 units.
        scene.AddThing<Trov.Level.LevelFloorArea>("Floor", new Vector2(0f, -3f), new Vector2(30f, 2f));

        scene.PressAt(new Vector2(0f, -3f));
        scene.MoveToScreen(scene.Screen(new Vector2(0f, -3f)) + new Vector2(200f, 0f), 3);
        Assert.True(Near(-2f, scene.CameraX), $"camera x {scene.CameraX}");
        scene.Release(30);

        // The drag must leave this flag set again, because the next press needs the contour test
        // to tell things from empty ground.
        Assert.True(scene.GameCamera.ShouldConsiderCShapes);

        // A quick tap leaves the contour test on for the next press.
        scene.Test.Backend.QuickClick(scene.Screen(new Vector2(0f, -3f)));
        scene.Test.Frames(2);
        Assert.True(scene.GameCamera.ShouldConsiderCShapes);
    }

    /// <summary>
    /// The segments run from (0, 1) to (10, 2) and from (12, 4) to (20, 3). At x 11, halfway across
    /// the gap from (10, 2) to (12, 4), y is 3. At x 5 the fraction is 0.5, and with the handles on
    /// the end points the curve gives 1.5.
    /// </summary>
    [Theory]
    [InlineData("before the first segment: its start", -5f, 1f)]
    [InlineData("in the gap: a straight line between the segments", 11f, 3f)]
    [InlineData("past the last segment: its end", 25f, 3f)]
    [InlineData("on a segment: its Bezier at the fraction of the span", 5f, 1.5f)]
    public void The_camera_follows_the_floor_line(string name, float x, float expectedY)
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        var first = Segment("First", new Vector2(0f, 1f), new Vector2(10f, 2f));
        var second = Segment("Second", new Vector2(12f, 4f), new Vector2(20f, 3f));
        var camera = scene.GameCamera;
        GameCameraScrollArea area;
        // The groups are assigned inside the build scope so that the area has them when it is
        // created.
        using (Objects.BeginBuild())
        {
            area = new SceneObject("Scroll Area").AddComponent<GameCameraScrollArea>()!;
            area.BezierGroups = [first, second];
        }

        camera.ScrollArea = area;
        // Centred on 10 with a half width of 30, the bounds leave limits of -11.5 and 31.5, so
        // none of the tested x values is clamped.
        camera.SetBounds(new Bounds(new Vector3(10f, 0f, 0f), new Vector3(30f, 5.12f, 0f)));
        scene.Test.Frames();

        camera.FocusOnXPosition(x);

        Assert.True(Near(expectedY, scene.Camera.Transform.Position.Y), $"{name}: y {scene.Camera.Transform.Position.Y}");
        // The segment's object is gone by now, so code that needs the line later must ask the area
        // and not hold on to the groups.
        Assert.False(first.SceneObject.IsAlive());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_floor_line_without_segments_is_flat_and_logged()
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        var area = new SceneObject("Scroll Area").AddComponent<GameCameraScrollArea>()!;
        scene.GameCamera.ScrollArea = area;
        scene.GameCamera.SetBounds(new Bounds(Vector3.Zero, new Vector3(15f, 5.12f, 0f)));

        scene.GameCamera.FocusOnXPosition(3f);

        Assert.Equal(new Vector3(3f, 0f, -10f), scene.Camera.Transform.Position);
        // Both the bounds and the focus have been set by now, yet just one error may be logged.
        Assert.Single(scene.Test.Errors);
    }

    [Fact]
    public void After_the_window_is_resized_the_ground_still_follows_the_finger()
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        scene.GameCamera.SetBounds(new Bounds(Vector3.Zero, new Vector3(15f, 5.12f, 0f)));
        scene.Test.Frames();
        // The window shrinks after the camera has already run at the old size. A scale kept from
        // before would turn 50 pixels into 0.5 units instead of 1.
        scene.Backend.Resize(WIDTH / 2, HEIGHT / 2);
        scene.Test.Frames();

        scene.PressAtScreen(new Vector2(400f, 256f));
        scene.MoveToScreen(new Vector2(450f, 256f));

        // 50 pixels of a 512-pixel-high window are 1 world unit.
        Assert.True(Near(-1f, scene.CameraX), $"camera x {scene.CameraX}");
    }

    [Fact]
    public void Zooming_out_at_the_default_size_ends_the_zoom()
    {
        using var scene = new TouchScene(WIDTH, HEIGHT);
        var camera = scene.GameCamera;
        camera.SetBounds(new Bounds(Vector3.Zero, new Vector3(15f, 5.12f, 0f)));
        var zoomOuts = 0;
        camera.OnZoomOutAction += () => zoomOuts++;

        // The target size equals the default, so the size cannot tell whether the camera is
        // zoomed; IsZoomedIn must be true all the same.
        camera.ZoomOn(new Vector2(2f, 1f), Camera.DEFAULT_ORTHOGRAPHIC_SIZE);
        scene.Test.Frames(10);
        Assert.True(camera.IsZoomedIn);
        camera.ZoomOut();

        // Checked without running a frame: with no size left to change, the zoom out must end, and
        // be reported once, inside the call.
        Assert.Equal(1, zoomOuts);
        Assert.False(camera.IsZoomedIn);
        Assert.Equal(Camera.DEFAULT_ORTHOGRAPHIC_SIZE, scene.Camera.OrthographicSize);
    }

    /// <summary>
    /// Builds a floor segment whose handles sit on its end points, which makes the curve a straight
    /// line, slower near the ends but exactly halfway at fraction 0.5.
    /// </summary>
    private static GameCameraBezierGroup Segment(string name, Vector2 start, Vector2 end)
    {
        var group = new SceneObject(name).AddComponent<GameCameraBezierGroup>()!;
        group.Point1 = Point(group, start);
        group.Handle1 = Point(group, start);
        group.Handle2 = Point(group, end);
        group.Point2 = Point(group, end);
        return group;
    }

    private static Transform Point(Component group, Vector2 position)
    {
        var point = new SceneObject("Point", group.Transform);
        point.Transform.Position = new Vector3(position, 0f);
        return point.Transform;
    }

    private static bool Near(float expected, float actual) => MathF.Abs(expected - actual) < 0.001f;
}
