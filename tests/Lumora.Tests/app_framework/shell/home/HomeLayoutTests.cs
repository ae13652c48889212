/*
 * Checks when HomeLayout brings up its buttons canvas and how clearing a bottom corner affects the
 * buttons there. The tests add the layout through HomeCanvasContent, step frames, and read the
 * canvas from the fixture, where it stays null until the layout has made it. The canvas waits for
 * the screen loader and the library, but the library wait ends after three seconds with an error.
 */
using Engine;
using KelmCore;
using Lumora.Content.Home;

namespace Lumora.Tests.app_framework.shell.home;

public sealed class HomeLayoutTests
{
    [Fact]
    public void The_canvas_waits_for_the_screen_loader_and_comes_as_soon_as_the_library_is_ready()
    {
        using var f = new HomeFixture();
        var loader = new SceneObject("ScreenLoader").AddComponent<ScreenLoader>()!;
        loader.IsLoadingScreen = true;
        HomeCanvasContent.Add();

        // Five seconds is past the library time-out, yet no canvas comes and no error is logged by
        // the end: the loader alone holds it back.
        f.Seconds(5f);
        Assert.Null(f.Canvas);

        loader.IsLoadingScreen = false;
        f.Engine.Frames(1);
        Assert.NotNull(f.Canvas);
        // The canvas gets a further frame after it appears before its readiness and buttons are
        // checked.
        f.Engine.Frames(1);

        Assert.True(SceneButtonsCanvasBase.IsReady);
        Assert.Same(f.Canvas, SceneButtonsCanvasBase.Current);
        Assert.NotNull(f.Canvas!.MoreGamesButton);
        Assert.Null(f.Canvas.ConnectDevicesButton);
        Assert.Empty(f.Engine.Errors);
    }

    [Fact]
    public void Without_library_data_the_canvas_comes_after_three_seconds_with_the_error()
    {
        using var f = new HomeFixture(withLibrary: false);
        HomeCanvasContent.Add();

        // 2.9 s and then 0.2 s more put the two checks on either side of the three-second limit.
        f.Seconds(2.9f);
        Assert.Null(f.Canvas);
        f.Seconds(0.2f);

        Assert.NotNull(f.Canvas);
        Assert.EndsWith(HomeLayout.WAITED_TOO_LONG_ERROR, Assert.Single(f.Engine.Errors).Message);

        // The button still waits for the library before it shows.
        f.Seconds(2f);
        Assert.Equal(0f, f.Canvas!.MoreGamesButton!.GetComponent<Engine.Ui.UiGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clearing_the_bottom_right_before_or_after_the_canvas_leaves_no_more_games_button(bool beforeTheCanvas)
    {
        using var f = new HomeFixture();
        var layout = HomeCanvasContent.Add();
        if (beforeTheCanvas)
        {
            // The canvas does not exist yet, so the layout has to remember the request until it
            // makes one.
            layout.ClearBottomRight();
        }

        f.Engine.Frames(2);
        Assert.Equal(!beforeTheCanvas, f.Canvas!.MoreGamesButton is not null);
        layout.ClearBottomRight();
        // Asks for the default buttons again after clearing; the cleared corner must stay empty.
        f.Canvas.CreateDefaultButtons();
        f.Engine.Frames(1);

        Assert.True(layout.IsClearBottomRightCalled);
        Assert.Null(f.Canvas.MoreGamesButton);
        Assert.Empty(Objects.FindAll<MoreGamesButton>());
    }

    [Fact]
    public void Clearing_the_bottom_left_removes_the_connect_devices_button_and_keeps_it_away()
    {
        using var f = new HomeFixture();
        var layout = HomeCanvasContent.Add();
        f.Engine.Frames(2);
        // This button is not among the defaults, so it is created by hand to have something to
        // remove.
        f.Canvas!.CreateConnectDevicesButton();
        Assert.NotNull(f.Canvas.ConnectDevicesButton);

        layout.ClearBottomLeft();
        // A second request after clearing must be ignored, not bring the button back.
        f.Canvas.CreateConnectDevicesButton();
        f.Engine.Frames(1);

        Assert.Null(f.Canvas.ConnectDevicesButton);
        Assert.Empty(Objects.FindAll<OpenConnectDevicesButton>());
    }
}
