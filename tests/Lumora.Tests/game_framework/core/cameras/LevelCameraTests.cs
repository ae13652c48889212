/*
 * Tests how a level's start gives its camera the scroll limits, and how a destroyed camera is
 * forgotten. BuildLevel wires an area, a camera and a level manager together but runs no frames,
 * so a test can still add listeners before the start. The frames that follow let the level raise
 * the camera's event, read the area's size and place the camera.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.core.cameras;

public sealed class LevelCameraTests
{
    // 1700 x 1024 pixels show 17 x 10.24 world units.
    private const int WIDTH = 1700;
    private const int HEIGHT = 1024;

    /// <summary>
    /// Half the view is 8.5 units, so an area of 30 gives 15 - 8.5 = 6.5 on each side. Widened by
    /// 10 in the listener it gives 20 - 8.5 = 11.5. An area of 10 is narrower than the view, so
    /// both limits stay at the camera's own x, -20.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, -6.5f, 6.5f)]
    [InlineData(30f, 10f, -11.5f, 11.5f)]
    [InlineData(10f, 0f, -20f, -20f)]
    public void The_levels_start_takes_the_bounds_from_the_area_after_listeners_resized_it(float areaWidth, float widenBy, float left, float right)
    {
        using var t = TestEngine.Create(WIDTH, HEIGHT);
        var (camera, area) = BuildLevel(areaWidth);
        UiRect? seen = null;
        // Has to be attached before the first frame, as the event is raised during the level's
        // start. Changing the rect here must affect the limits, so the size may not be read
        // earlier.
        camera.OnBeforeSetBoundsCallAction += rect =>
        {
            seen = rect;
            rect!.SizeDelta += new Vector2(widenBy, 0f);
        };

        t.Frames(2);

        Assert.Same(area, seen);
        Assert.Equal(left, camera.WidthLimit.X, 3);
        Assert.Equal(right, camera.WidthLimit.Y, 3);

        // The camera stood left of everything; it starts at the left limit.
        Assert.Equal(left, camera.Transform.Position.X, 3);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_destroyed_level_camera_leaves_the_scene_and_is_no_longer_current()
    {
        using var t = TestEngine.Create(WIDTH, HEIGHT);
        var (camera, _) = BuildLevel(30f);
        t.Frames(2);
        Assert.Same(camera, GameCamera.Current);
        Assert.Same(camera, GameCameraBase.Instances[camera.SceneObject.Scene]);

        Objects.Destroy(camera);
        // Destroy takes effect with the frame, so the static references are checked after one has
        // run.
        t.Frames(1);

        Assert.Null(GameCamera.Current);
        Assert.DoesNotContain(camera, GameCameraBase.Instances.Values);
    }

    private static (LevelCamera Camera, UiRect Area) BuildLevel(float areaWidth)
    {
        var areaObject = new SceneObject("Camera Area");
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        cameraObject.Transform.Position = new Vector3(-20f, 0f, -10f);
        new SceneObject("Marker").AddComponent<LevelCameraPanOnPostInit>();
        // Inside the build scope the camera gets its area and the manager its camera before they
        // are created; otherwise the level could start with these references empty.
        using (Objects.BeginBuild())
        {
            var area = areaObject.AddComponent<UiRect>();
            area.SizeDelta = new Vector2(areaWidth, CameraMovementClampper.HEIGHT);
            cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<CShapeRaycaster>();
            var camera = cameraObject.AddComponent<LevelCamera>();
            camera.Area = area;
            new SceneObject("Level Manager").AddComponent<LevelManager>().LevelCamera = camera;
            return (camera, area);
        }
    }
}
