using System.Runtime.InteropServices;
using Engine.Input;
using Engine.Raylib;
using Engine.Tests.Input;
using GameInput = Engine.Input.Input;
using Rl = Raylib_cs.Raylib;

namespace Engine.Tests.Raylib;

/// <summary>
/// With no window manager to hand the focus back (as under Xvfb), a window that lost it pauses, and takes it back
/// when the pointer comes back over it or presses on it, the press itself reaching the game.
/// </summary>
[Collection(WindowTestsCollection.NAME)]
public sealed class FocusWindowTests
{
    private const int WIDTH = 320;
    private const int HEIGHT = 240;
    private const int LEFT_BUTTON = 1;
    private const int FRAMES_TO_WAIT = 120;

    [SkippableFact]
    public void A_window_that_lost_the_focus_pauses_and_takes_it_back_when_the_pointer_returns_or_presses_on_it()
    {
        WindowTestGate.RequireDisplay();
        var display = OpenDisplay();
        try
        {
            Assert.NotEqual(IntPtr.Zero, display);
            var backend = new RaylibBackend();
            using var engine = new GameEngine(backend, new EngineOptions
            {
                WindowWidth = WIDTH,
                WindowHeight = HEIGHT,
                WindowTitle = "Lumora focus test",
                LogToConsole = false,
                LogToFile = false,
            });
            Assert.True(engine.Open(), "the window did not open although DISPLAY is set");
            var probe = new SceneObject("Probe").AddComponent<FrameProbe>();
            probe.Read = () => GameInput.GetMouseButtonFrameState(0).ToString();
            var place = Rl.GetWindowPosition();
            var (centreX, centreY) = ((int)place.X + WIDTH / 2, (int)place.Y + HEIGHT / 2);
            Move(display, centreX, centreY);
            Assert.True(FramesUntil(engine, backend, () => App.IsFocused), "the window never had the focus");

            // The pointer leaves, the focus goes elsewhere and the game pauses; the pointer coming back brings it back.
            Move(display, (int)place.X + WIDTH + 40, (int)place.Y + HEIGHT + 40);
            LoseFocus(display);
            Assert.True(FramesUntil(engine, backend, () => App.IsPaused), "losing the focus did not pause the game");
            Move(display, centreX, centreY);
            Assert.True(FramesUntil(engine, backend, () => App.IsFocused && !App.IsPaused), "the pointer came back and the focus did not");

            // The focus goes while the pointer stays: a quick click on the window counts at once and brings the focus back.
            LoseFocus(display);
            Assert.True(FramesUntil(engine, backend, () => App.IsPaused), "losing the focus did not pause the game");
            probe.Seen.Clear();
            _ = XTestFakeButtonEvent(display, LEFT_BUTTON, 1, 0);
            _ = XTestFakeButtonEvent(display, LEFT_BUTTON, 0, 0);
            _ = XSync(display, 0);
            Assert.True(FramesUntil(engine, backend, () => App.IsFocused && !App.IsPaused), "a click did not bring the focus back");
            Assert.Single(probe.Seen, state => state == nameof(ButtonFrameState.PressedAndReleased));
        }
        finally
        {
            if (display != IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
            }
        }
    }

    // A display server with no client left starts over, refusing connections meanwhile: the last test's window may just have closed.
    private static IntPtr OpenDisplay()
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        var display = XOpenDisplay(IntPtr.Zero);
        while (display == IntPtr.Zero && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(50);
            display = XOpenDisplay(IntPtr.Zero);
        }

        return display;
    }

    private static void Move(IntPtr display, int x, int y)
    {
        _ = XTestFakeMotionEvent(display, -1, x, y, 0);
        _ = XSync(display, 0);
    }

    // The focus given to no window at all, as when a window that had it closes with no window manager to pass it on.
    private static void LoseFocus(IntPtr display)
    {
        _ = XSetInputFocus(display, 0, 0, 0);
        _ = XSync(display, 0);
    }

    private static bool FramesUntil(GameEngine engine, RaylibBackend backend, Func<bool> condition)
    {
        for (var i = 0; i < FRAMES_TO_WAIT && !condition(); i++)
        {
            engine.RunFrame(backend.WaitForNextFrame(60));
        }

        return condition();
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(IntPtr display, nuint focus, int revertTo, nuint time);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
}
