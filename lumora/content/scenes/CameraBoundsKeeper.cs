using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov;

namespace Lumora.Content;

/// <summary>
/// Gives the game camera on its object the screen class's view and the level's scroll bounds when the level starts and
/// again whenever the window is resized.
/// </summary>
public sealed class CameraBoundsKeeper : Component
{
    public Bounds ScrollBounds { get; set; }

    /// <summary>Where the camera starts, clamped to the limits.</summary>
    public float StartX { get; set; }

    protected override void OnStart()
    {
        if (GetComponent<CameraMovementClampper>() is not { } camera)
        {
            TrovUtils.LogErrorWithInfo("CameraBoundsKeeper: no camera clampper!", this);
            return;
        }

        camera.Transform.Position = camera.Transform.Position with { X = StartX };
        FitView(camera);
        Engine.Screen.Resized += OnResized;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= OnResized;

    private void OnResized(int width, int height)
    {
        if (GetComponent<CameraMovementClampper>() is { } camera)
        {
            FitView(camera);
        }
    }

    private void FitView(CameraMovementClampper camera)
    {
        if (camera.GetEngineCamera() is { } view)
        {
            ScreenClassScale.FitCamera(view);
        }

        camera.SetBounds(ScrollBounds);
    }
}
