/*
 * Sends a fake mouse click to the engine's window over a separate X connection and checks how the
 * game sees it. A probe records the left button's state while frames run; the pointer is first
 * moved over the window, then press and release are sent together before the next frame. The log
 * is watched throughout.
 */
using System.Runtime.InteropServices;
using Engine.Input;
using Engine.Raylib;
using Engine.Tests.Input;
using GameInput = Engine.Input.Input;
using Rl = Raylib_cs.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// A click faked through the X server's test extension, its press and release microseconds apart, reaches the game
/// in the real window as a press and a release within one frame (under Xvfb in CI).
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class QuickClickWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;
    /// <summary>
    /// X numbers the left button 1, while the game's input call below asks for it as 0.
    /// </summary>
    private const int LEFT_BUTTON = 1;

    [SkippableFact]
    public void A_click_quicker_than_a_frame_reaches_the_game_as_both_edges()
    {
        WindowTestGate.RequireDisplay();
        var logged = new List<LogEntry>();
        Action<LogEntry> listener = logged.Add;
        // Subscribed before the engine exists, so messages logged while it opens are caught too.
        Log.MessageLogged += listener;
        var display = XOpenDisplay(IntPtr.Zero);
        try
        {
            Assert.NotEqual(IntPtr.Zero, display);
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, new EngineOptions
            {
                WindowWidth = WIDTH,
                WindowHeight = HEIGHT,
                WindowTitle = "Lumora quick click test",
                LogToConsole = false,
                LogToFile = false,
            });
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            var probe = new SceneObject("Probe").AddComponent<FrameProbe>();
            probe.Read = () => GameInput.GetMouseButtonFrameState(0).ToString();
            Frames(engine, backend, 5);

            var place = Rl.GetWindowPosition();
            // Fake motion takes screen coordinates, hence the window's position plus half its
            // size; screen -1 means the one the pointer is on.
            _ = XTestFakeMotionEvent(display, -1, (int)place.X + WIDTH / 2, (int)place.Y + HEIGHT / 2, 0);
            _ = XSync(display, 0);
            Frames(engine, backend, 5);
            // Drops the states seen while the pointer moved, so the checks cover only frames after
            // the click.
            probe.Seen.Clear();

            _ = XTestFakeButtonEvent(display, LEFT_BUTTON, 1, 0);
            _ = XTestFakeButtonEvent(display, LEFT_BUTTON, 0, 0);
            // Flushes both events and waits until the server has handled them, so they are ready
            // before the next frame runs.
            _ = XSync(display, 0);
            Frames(engine, backend, 10);

            Assert.Single(probe.Seen, state => state == nameof(ButtonFrameState.PressedAndReleased));
            // A click split over two frames would show up here as Pressed and then Released.
            Assert.DoesNotContain(probe.Seen, state => state is nameof(ButtonFrameState.Pressed) or nameof(ButtonFrameState.Released));
            Assert.DoesNotContain(logged, e => e.Message.Contains("polled once a frame", StringComparison.Ordinal));
        }
        finally
        {
            Log.MessageLogged -= listener;
            // XOpenDisplay returns zero on failure, and XCloseDisplay must not be given that.
            if (display != IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
            }
        }
    }

    private static void Frames(GameEngine engine, RaylibBackend backend, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(60));
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    /// <summary>
    /// The delay is a C unsigned long, 64 bits wide on 64-bit Linux, hence ulong.
    /// </summary>
    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
