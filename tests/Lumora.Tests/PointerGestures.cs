using System.Numerics;

namespace Lumora.Tests;

/// <summary>Scripted finger gestures on a test engine, one frame a step.</summary>
internal static class PointerGestures
{
    /// <summary>Presses and lifts at <paramref name="screen"/>, two frames apart, then lets <paramref name="settleFrames"/> run.</summary>
    public static void Click(this TestEngine t, Vector2 screen, int settleFrames = 2)
    {
        t.Backend.PointerDown(screen);
        t.Frames(2);
        t.Backend.PointerUp();
        t.Frames(settleFrames);
    }

    /// <summary>
    /// Drags in ten even steps, then holds still for half a second, so that a smoothed item catches up with the finger,
    /// lifts, and lets <paramref name="settleFrames"/> run.
    /// </summary>
    public static void Drag(this TestEngine t, Vector2 from, Vector2 to, int settleFrames = 1)
    {
        t.Backend.PointerDown(from);
        t.Frames();
        for (var i = 1; i <= 10; i++)
        {
            t.Backend.PointerMove(Vector2.Lerp(from, to, i / 10f));
            t.Frames();
        }

        t.Frames(30);
        t.Backend.PointerUp();
        t.Frames(settleFrames);
    }
}
