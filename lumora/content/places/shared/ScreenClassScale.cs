using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Lumora.Content;

/// <summary>
/// One scale for the world and the UI of the game's scenes, chosen by the screen class as the window manager chooses
/// its own: a landscape class fits the screen's height to the reference, a portrait class its width, so the short side
/// always shows the same 720 reference units, or 10.24 world units, and a button stays as large beside the world.
/// </summary>
public static class ScreenClassScale
{
    public const float REFERENCE_SHORT_SIDE = 720f;
    public const float REFERENCE_LONG_SIDE = 1280f;

    public static bool IsLandscape(int width, int height) => Utils.ClassifyScreen(width, height).IsLandscape();

    /// <summary>Half the view's height in world units, so that the short side shows the reference's height of the world.</summary>
    public static float OrthographicSize(int width, int height) =>
        width <= 0 || height <= 0 || IsLandscape(width, height)
            ? Camera.DEFAULT_ORTHOGRAPHIC_SIZE
            : Camera.DEFAULT_ORTHOGRAPHIC_SIZE * height / width;

    /// <summary>Sets the scaler so that its canvas fits the reference's short side to the screen's.</summary>
    public static void FitScaler(UiScaler scaler, int width, int height)
    {
        var landscape = width <= 0 || height <= 0 || IsLandscape(width, height);
        var reference = landscape ? new Vector2(REFERENCE_LONG_SIDE, REFERENCE_SHORT_SIDE) : new Vector2(REFERENCE_SHORT_SIDE, REFERENCE_LONG_SIDE);
        if (scaler.ReferenceResolution != reference)
        {
            scaler.ReferenceResolution = reference;
        }

        scaler.WidthHeightBlend = landscape ? 1f : 0f;
    }

    /// <summary>Gives the camera the view of this screen's class.</summary>
    public static void FitCamera(Camera camera)
    {
        var (width, height) = Utils.GetScreenSize();
        camera.OrthographicSize = OrthographicSize(width, height);
    }
}
