/*
 * Checks the fitting code of SceneButtonsCanvasBase and how HomeButtonsCanvas copes with missing
 * templates. The fitting tests call the methods directly on a bare canvas for a given screen size
 * and step no frames. The template test lets the canvas start by itself in a frame and then
 * compares the logged errors with the templates left out.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Ui;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.home;

public sealed class SceneButtonsCanvasTests
{
    /// <summary>
    /// On a 2400 x 1080 screen the x moves 60 units outwards, -200 to -260 and 150 to 210, while y
    /// stays. On 1080 x 2400 it is y that moves. A button at 0 counts as being on the positive side
    /// and goes to 60. The 16:9 screens change nothing.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, -200f, 5f, -260f, 5f)]
    [InlineData(2400, 1080, 0f, 5f, 60f, 5f)]
    [InlineData(2400, 1080, 150f, -40f, 210f, -40f)]
    [InlineData(1080, 2400, 5f, -200f, 5f, -260f)]
    [InlineData(1080, 2400, 5f, 0f, 5f, 60f)]
    [InlineData(1920, 1080, -200f, 0f, -200f, 0f)]
    [InlineData(1080, 1920, 0f, -200f, 0f, -200f)]
    public void Buttons_move_further_from_the_centre_line_only_on_very_wide_and_very_tall_screens(int width, int height, float x, float y, float expectedX, float expectedY)
    {
        using var t = TestEngine.Create(width, height);
        var canvas = CreateCanvas();
        var button = new SceneObject("Button", canvas.Transform).AddComponent<UiRect>()!;
        button.AnchoredPosition = new Vector2(x, y);
        // A child without a UiRect has no anchored position and must be passed over without
        // failing.
        new SceneObject("NotARect", canvas.Transform);

        canvas.FitButtonsToScreen(Utils.GetScreenType());

        Assert.Equal(new Vector2(expectedX, expectedY), button.AnchoredPosition);
    }

    /// <summary>
    /// The blend is 1 for landscape and 0 for portrait, unless the screen is a 4:3 one and tablets
    /// are asked for: then it is 0.5 in landscape and 0.745 in portrait.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, true, 2048f, 1024f, 0.5f)]
    [InlineData(2048, 1536, false, 2048f, 1024f, 1f)]
    [InlineData(1920, 1080, true, 2048f, 1024f, 1f)]
    [InlineData(1536, 2048, true, 1024f, 2048f, 0.745f)]
    [InlineData(1536, 2048, false, 1024f, 2048f, 0f)]
    [InlineData(1080, 1920, true, 1024f, 2048f, 0f)]
    public void The_portrait_made_scaler_is_turned_over_for_landscape_and_matched_by_class_even_when_fitted_twice(
        int width, int height, bool forTablets, float referenceX, float referenceY, float match)
    {
        using var t = TestEngine.Create(width, height);
        var canvas = CreateCanvas();
        var scaler = canvas.GetComponent<UiScaler>()!;

        canvas.FitCanvasScalerToScreen(forTablets);
        // The second call must leave the result alone. Turning the reference over blindly would
        // bring 2048 x 1024 back to 1024 x 2048.
        canvas.FitCanvasScalerToScreen(forTablets);

        Assert.Equal(new Vector2(referenceX, referenceY), scaler.ReferenceResolution);
        Assert.Equal(match, scaler.WidthHeightBlend);
        // The canvas scale must already follow the new settings here, without a frame in between.
        Assert.Equal(UiScaler.ComputeScale(new Vector2(width, height), scaler.ReferenceResolution, match), canvas.GetComponent<UiCanvas>()!.ScaleFactor, 4);
    }

    [Fact]
    public void A_missing_button_template_is_logged_and_the_canvas_is_still_ready()
    {
        using var t = TestEngine.Create();
        // Registers one template of three, so the other two buttons cannot be made.
        TemplateRegistry.Register(SceneButtonsCanvasBase.PREFABS_PATH + HomeButtonsCanvas.CONNECT_DEVICES_BUTTON, root => root.AddComponent<UiRect>());
        var canvas = new SceneObject("HomeButtonsCanvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiScaler>();
        var home = canvas.AddComponent<HomeButtonsCanvas>()!;
        t.Frames(1);

        home.CreateConnectDevicesButton();

        Assert.True(SceneButtonsCanvasBase.IsReady);
        Assert.Null(home.MoreGamesButton);
        Assert.Null(home.RateUsButton);
        Assert.NotNull(home.ConnectDevicesButton);
        var missing = new[] { HomeButtonsCanvas.RATE_US_BUTTON, HomeButtonsCanvas.MORE_GAMES_BUTTON }.Select(name => $"path[{SceneButtonsCanvasBase.PREFABS_PATH}{name}]");
        Assert.All(missing, path => Assert.Contains(t.Errors, e => e.Message.Contains(path)));
        // The reverse of the check above: besides naming both missing paths, the log must hold no
        // error about anything else.
        Assert.All(t.Errors, e => Assert.Contains(missing, path => e.Message.Contains(path)));
    }

    private static TestButtonsCanvas CreateCanvas()
    {
        var obj = new SceneObject("Canvas");
        obj.AddComponent<UiCanvas>();
        // The reference size is portrait, as the fitting code expects to find it.
        obj.AddComponent<UiScaler>()!.ReferenceResolution = new Vector2(1024f, 2048f);
        return obj.AddComponent<TestButtonsCanvas>()!;
    }

    /// <summary>
    /// Adds nothing of its own, so the tests see the base class's behaviour alone.
    /// </summary>
    private sealed class TestButtonsCanvas : SceneButtonsCanvasBase
    {
    }
}
