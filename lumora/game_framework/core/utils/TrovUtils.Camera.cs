using Engine;

namespace Trov;

public static partial class TrovUtils
{
    private const float EDGE_SCROLL_STEP = 0.3f;
    private const float EDGE_SCROLL_FRAME_RATE = 50f;

    /// <summary>
    /// Scrolls the level camera while the finger is in the outer band of the screen (<paramref name="threshold"/> of
    /// its width, see <see cref="IsInScreenEdgeBand"/>) and moves outwards, or rests there after going out towards that
    /// side (<paramref name="isPushingAtSide"/>); otherwise it stops when the finger stops. Whether it scrolled.
    /// </summary>
    public static bool MoveCameraIfPointerOnScreenEdge(float pointerScreenX, float pointerWorldX, float lastPointerX, float speedFactor, float threshold, bool isPushingAtSide = false)
    {
        if (GameCamera.Current is not { } camera || Screen.Width <= 0)
        {
            return false;
        }

        var ratio = pointerScreenX / Screen.Width;
        threshold = EdgeBand(threshold);
        float direction;
        if (ratio < threshold && (pointerWorldX < lastPointerX || isPushingAtSide))
        {
            direction = -1f;
        }
        else if (ratio > 1f - threshold && (pointerWorldX > lastPointerX || isPushingAtSide))
        {
            direction = 1f;
        }
        else
        {
            return false;
        }

        return ScrollCamera(direction * EDGE_SCROLL_STEP * Time.DeltaTime * EDGE_SCROLL_FRAME_RATE * speedFactor);
    }

    /// <summary>Moves the level camera sideways by <paramref name="step"/> world units, within its limits; whether there is a camera to move.</summary>
    public static bool ScrollCamera(float step)
    {
        if (GameCamera.Current is not { } camera || step == 0f)
        {
            return false;
        }

        camera.FocusOnXPosition(camera.Transform.Position.X + step);
        return true;
    }

    /// <summary>Whether a screen x lies in the band where a carried thing scrolls the camera.</summary>
    public static bool IsInScreenEdgeBand(float pointerScreenX, float threshold)
    {
        if (Screen.Width <= 0)
        {
            return false;
        }

        var ratio = pointerScreenX / Screen.Width;
        threshold = EdgeBand(threshold);
        return ratio < threshold || ratio > 1f - threshold;
    }

    // A tall view shows little of the room across: its band narrows with the view, so people standing near the sides
    // stay out of it.
    private static float EdgeBand(float threshold) =>
        Screen.Height > Screen.Width ? threshold * Screen.Width / Screen.Height : threshold;
}
