/*
 * Checks what Screen reports to the game: size changes through Resized, orientation, pixel density
 * and the sleep timeout. Tests change the headless backend or call Screen, step frames, and
 * compare the reports. Screen is static, so the tests start their own TestEngine, and the last one
 * checks that a setting does not carry over into the next run.
 */
namespace Engine.Tests.Core;

public sealed class ScreenTests
{
    [Fact]
    public void Resize_raises_Resized_once_with_the_new_size()
    {
        using var t = TestEngine.Create(1280, 720);
        var sizes = new List<(int, int)>();
        Screen.Resized += (w, h) => sizes.Add((w, h));
        t.Frames(2);
        Assert.Empty(sizes);

        t.Backend.Resize(2340, 1080);
        // Three frames follow the resize but one entry is expected, so the change is reported once
        // and not per frame.
        t.Frames(3);

        Assert.Equal(new[] { (2340, 1080) }, sizes);
        Assert.Equal(2340, Screen.Width);
        Assert.Equal(1080, Screen.Height);
    }

    [Fact]
    public void Resized_reaches_the_frame_step_before_components_and_each_listener_despite_a_throwing_one()
    {
        using var t = TestEngine.Create();
        t.Frames(1);
        var calls = new List<string>();
        Screen.Resized += (_, _) => throw new InvalidOperationException("listener fails");
        Screen.Resized += (w, _) => calls.Add($"resized {w}");
        var probe = new SceneObject("probe").AddComponent<FrameProbe>();
        probe.Calls = calls;
        t.Frames(1);
        // Drops what the warm-up frame wrote, leaving only the frame with the resize to compare.
        calls.Clear();

        t.Backend.Resize(800, 600);
        t.Frames(1);

        // The size arrives before the component's update in the same frame, even though the
        // listener added first throws.
        Assert.Equal(new[] { "resized 800", "update" }, calls);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Removed_listener_hears_nothing()
    {
        using var t = TestEngine.Create();
        var count = 0;
        void OnResized(int w, int h) => count++;
        Screen.Resized += OnResized;
        t.Frames(1);
        // Both uses of the local function make equal delegates, so this removes the one added
        // above.
        Screen.Resized -= OnResized;
        t.Backend.Resize(640, 480);
        t.Frames(1);
        Assert.Equal(0, count);
    }

    [Fact]
    public void Swapping_orientation_swaps_the_size_and_reports_it()
    {
        using var t = TestEngine.Create(2048, 1536);
        var sizes = new List<(int, int)>();
        Screen.Resized += (w, h) => sizes.Add((w, h));
        t.Frames(1);
        Assert.Equal(ScreenOrientation.Landscape, Screen.Orientation);

        Assert.True(Screen.SwapOrientation());
        // The new size is reported to listeners by this frame: 2048 by 1536 becomes 1536 by 2048.
        t.Frames(1);

        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.Equal(new[] { (1536, 2048) }, sizes);
    }

    /// <summary>
    /// Zero and NaN count as unknown and fall back to 96; a usable value passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(144f, 144f)]
    [InlineData(0f, 96f)]
    [InlineData(float.NaN, 96f)]
    public void Dpi_comes_from_the_backend_with_96_when_unknown(float reported, float expected)
    {
        using var t = TestEngine.Create();
        t.Backend.Dpi = reported;
        t.Frames(1);
        Assert.Equal(expected, Screen.Dpi);
    }

    [Fact]
    public void Sleep_timeout_keeps_valid_values_refuses_others_and_lasts_one_run()
    {
        // The block ends the first run before the second engine is created.
        using (var t = TestEngine.Create())
        {
            Assert.Equal(Screen.SYSTEM_SETTING, Screen.SleepTimeout);
            Screen.SleepTimeout = Screen.NEVER_SLEEP;
            Assert.Equal(Screen.NEVER_SLEEP, Screen.SleepTimeout);
            // The refused value leaves the earlier setting in place and logs one error.
            Screen.SleepTimeout = -7;
            Assert.Equal(Screen.NEVER_SLEEP, Screen.SleepTimeout);
            Assert.Single(t.Errors);
        }

        // The next run leaves sleeping to the device again until the game asks otherwise.
        using var next = TestEngine.Create();
        Assert.Equal(Screen.SYSTEM_SETTING, Screen.SleepTimeout);
    }

    private sealed class FrameProbe : Component
    {
        /// <summary>
        /// Stays null until a test supplies a list; updates before that are not recorded.
        /// </summary>
        public List<string>? Calls { get; set; }

        protected override void OnUpdate() => Calls?.Add("update");
    }
}
