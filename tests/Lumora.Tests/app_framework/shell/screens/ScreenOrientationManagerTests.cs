/*
 * Checks how a ScreenOrientationManager takes the game's orientation from the window's shape, and
 * how it shows a screen of the other orientation in a letterbox. The tests create the manager from
 * its template, request a turn with EnterPortrait or ReturnToGameOrientationIfNeeded, step frames
 * and read the result from the callback and from the camera, canvases and drawn quads. A turn
 * takes frames to finish, and requests made during it are dropped without a callback. Orientation
 * changes are announced through a static event, so its handler is removed in a finally block.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Startup;

namespace Lumora.Tests.app_framework.shell.screens;

public sealed class ScreenOrientationManagerTests
{
    /// <summary>
    /// The square 1000 by 1000 window is the boundary case: it counts as portrait, and as a tablet.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, DeviceOrientation.LandscapeLeft, ScreenType.Wide, DeviceOrientation.Portrait)]
    [InlineData(720, 1280, DeviceOrientation.Portrait, ScreenType.Tall, DeviceOrientation.LandscapeLeft)]
    [InlineData(1000, 1000, DeviceOrientation.Portrait, ScreenType.PortraitTablet, DeviceOrientation.LandscapeLeft)]
    public void The_windows_shape_is_the_device_and_the_game_family_is_the_one_not_ignored(int width, int height, DeviceOrientation device, ScreenType gameType, DeviceOrientation firstIgnored)
    {
        using var t = TestEngine.Create(width, height);
        var manager = CreateManager();

        Assert.Equal(device, ScreenOrientationManager.ReadWindowShape());
        // The cast works because both enums give the same number to the same orientation.
        Assert.Equal((ScreenOrientationSetting)(int)device, manager.GameScreenOrientation);
        Assert.Equal(gameType, manager.GameScreenType);
        Assert.Equal((width, height), manager.GameResolution);
        Assert.Equal(firstIgnored, ScreenOrientationManager.IgnoreOrientations[0]);
        Assert.Null(manager.LetterboxRect);
    }

    /// <summary>
    /// The window's shape is turned over and fitted inside it: at 1280 by 720 a portrait box is 720
    /// high and 720 * 720 / 1280 = 405 wide, with x = (1280 - 405) / 2 = 437.5 cut to 437. A square
    /// turned over would fill the window, so the short side is held to three quarters of the long
    /// one: 750 of 1000, with 125 left on each side.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true, 437, 0, 405, 720)]
    [InlineData(2400, 1080, true, 957, 0, 486, 1080)]
    [InlineData(720, 1280, false, 0, 437, 720, 405)]
    [InlineData(1000, 1000, false, 0, 125, 1000, 750)]
    [InlineData(1000, 1000, true, 125, 0, 750, 1000)]
    public void The_letterbox_is_the_window_turned_over_at_least_tablet_long_and_centred(int width, int height, bool portrait, int x, int y, int w, int h) =>
        Assert.Equal(new Vector4(x, y, w, h), ScreenLetterbox.ComputeRect(width, height, portrait));

    [Fact]
    public void A_portrait_screen_in_a_landscape_window_is_letterboxed_until_the_game_orientation_returns()
    {
        using var t = TestEngine.Create();
        var windows = WindowTemplates.CreateWindowManager()!;
        var windowsScaler = windows.SceneObject.GetComponent<UiScaler>()!;
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>()!;
        var canvas = SceneUi.CreateCanvas().GetComponent<UiCanvas>()!;
        var backdrop = new SceneObject("Backdrop", canvas.Transform);
        var backdropRect = backdrop.AddComponent<UiRect>()!;
        (backdropRect.AnchorMin, backdropRect.AnchorMax, backdropRect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var image = backdrop.AddComponent<UiImage>()!;
        var manager = CreateManager();
        t.Frames(1);
        var results = new List<bool>();
        var nestedCalled = false;
        var referenceWhenTold = Vector2.Zero;

        manager.EnterPortrait(success =>
        {
            results.Add(success);
            // Called from inside the callback, while the manager is still busy, so this request
            // must be dropped and its own callback not run.
            manager.ReturnToGameOrientationIfNeeded(_ => nestedCalled = true);
            // Captures the window canvas's reference at the moment of the callback, to prove the
            // order: still 2048 by 1024 here, swapped to 1024 by 2048 afterwards.
            referenceWhenTold = windowsScaler.ReferenceResolution;
        });
        t.Frames(1);

        // Told at once, while still busy, and the window canvas refitted only after.
        Assert.Equal([true], results);
        Assert.False(nestedCalled);
        Assert.Equal(new Vector2(2048f, 1024f), referenceWhenTold);
        Assert.Equal(new Vector2(1024f, 2048f), windowsScaler.ReferenceResolution);
        Assert.Equal(ScreenType.Tall, Utils.GetScreenType());
        Assert.Equal((405, 720), Utils.GetScreenSize());
        // The viewport is the letterbox as fractions of the window, hence the division of 437 and
        // 405 by 1280.
        Assert.Equal(new Vector4(437f / 1280f, 0f, 405f / 1280f, 1f), camera.Viewport);
        // The canvas is moved from overlay to camera mode so that it is confined to the camera's
        // letterboxed viewport; the return below has to restore overlay.
        Assert.Equal(UiCanvasMode.Camera, canvas.Mode);
        Assert.Equal(405f, canvas.Rect.Width * canvas.ScaleFactor, 2);
        // A portrait screen's scene canvas shows the reference's short side across.
        Assert.Equal(ScreenClassScale.REFERENCE_SHORT_SIDE, canvas.Rect.Width, 1);
        Assert.False(manager._cover!.ActiveSelf);
        // Checks the pixels actually drawn: the full-stretch backdrop must span x from 437 to 437
        // + 405 = 842 and the whole height of 720. Min and Max make the check independent of the
        // corner order.
        var drawn = t.Backend.LastFrame.Single(c => c.Kind == DrawCommandKind.Quad && c.SourceId == image.InstanceId);
        Assert.Equal(437f, MathF.Min(drawn.P0.X, drawn.P2.X), 1);
        Assert.Equal(842f, MathF.Max(drawn.P0.X, drawn.P2.X), 1);
        Assert.Equal(720f, MathF.Max(drawn.P0.Y, drawn.P2.Y), 1);

        manager.ReturnToGameOrientationIfNeeded(success => results.Add(success));
        t.Frames(1);

        Assert.Equal([true, true], results);
        Assert.Equal(ScreenType.Wide, Utils.GetScreenType());
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), camera.Viewport);
        Assert.Equal(UiCanvasMode.Overlay, canvas.Mode);
        Assert.True(canvas.SceneObject.GetComponent<UiScaler>()!.Enabled);
        // With the letterbox gone the canvas covers the whole window again.
        Assert.Equal(new Vector2(1280f, 720f), canvas.Rect.Size);
        Assert.Equal(new Vector2(2048f, 1024f), windowsScaler.ReferenceResolution);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_portrait_screen_on_a_portrait_window_needs_no_turn_and_nothing_to_return_from()
    {
        using var t = TestEngine.Create(720, 1280);
        var manager = CreateManager();
        var results = new List<bool>();

        manager.EnterPortrait(results.Add);
        manager.ReturnToGameOrientationIfNeeded(results.Add);

        // Both callbacks have run with true although no frame was stepped, so a request that needs
        // no turn is answered within the call.
        Assert.Equal([true, true], results);
        Assert.Null(manager.LetterboxRect);
        Assert.Equal(ScreenOrientationSetting.Portrait, manager.ScreenSetting);
    }

    [Theory]
    [InlineData(DeviceOrientation.LandscapeLeft, true)]
    [InlineData(DeviceOrientation.Portrait, false)]
    [InlineData(DeviceOrientation.FaceUp, false)]
    [InlineData(DeviceOrientation.Unknown, false)]
    public void Only_a_device_of_the_games_family_is_reported_once_the_screen_has_followed_it(DeviceOrientation device, bool reported)
    {
        using var t = TestEngine.Create();
        var manager = CreateManager();
        // Replaces the device reading with a fixed value, so each row holds one orientation for
        // the whole test.
        manager.DeviceOrientationReader = () => device;
        var reports = new List<DeviceOrientation>();
        Action<DeviceOrientation> onChange = reports.Add;
        ScreenOrientationManager.OnOrientationChange += onChange;
        try
        {
            t.Frames(2);
            manager.EnterPortrait();
            t.Frames(3);
            // Covers the first two frames as well as the portrait stretch: a landscape device is
            // not reported while the screen is held in portrait.
            Assert.Empty(reports);
            manager.ReturnToGameOrientationIfNeeded();
            t.Frames(3);
        }
        finally
        {
            ScreenOrientationManager.OnOrientationChange -= onChange;
        }

        // A landscape device is reported exactly once after the return; portrait, face up and
        // unknown give no report. The screen setting ends as landscape in all four rows.
        Assert.Equal(reported ? [device] : [], reports);
        Assert.Equal(ScreenOrientationSetting.LandscapeLeft, manager.CurrentScreenOrientation);
    }

    [Fact]
    public void A_screen_that_does_not_turn_back_is_given_up_after_three_seconds_and_requests_meanwhile_are_dropped()
    {
        using var t = TestEngine.Create();
        var manager = CreateManager();
        manager.EnterPortrait();

        // The window is made tall while the portrait screen shows: going back to landscape cannot happen.
        t.Backend.Resize(720, 1280);
        t.Frames(1);
        var results = new List<bool>();
        manager.ReturnToGameOrientationIfNeeded(results.Add);
        var dropped = false;
        // Sent while the return is still waiting, so it is dropped and its callback is not called,
        // not even with false.
        manager.EnterLandscape(_ => dropped = true);
        t.Frames(1);
        Assert.True(manager._cover!.ActiveSelf);

        // With the frame above this makes 174 + 1 = 175 frames, about 2.92 s, just short of the
        // limit. The 12 frames that follow bring it to about 3.12 s, past the limit.
        t.Frames((int)(2.9f * 60f));
        Assert.Empty(results);
        t.Frames(12);

        Assert.Equal([false], results);
        Assert.False(dropped);
        // Giving up must also take the cover away, or the player would be left behind it.
        Assert.False(manager._cover.ActiveSelf);
        Assert.EndsWith(ScreenOrientationManager.WAIT_TOO_LONG_ERROR, Assert.Single(t.Errors).Message);
    }

    /// <summary>
    /// Goes through the template because it also builds the cover that the tests reach through
    /// _cover.
    /// </summary>
    private static ScreenOrientationManager CreateManager() =>
        Objects.Instantiate(new CodeTemplate("ScreenOrientationManager", ScreenOrientationCover.BuildManager))!.GetComponent<ScreenOrientationManager>()!;
}
