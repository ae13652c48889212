using Engine;
using Trov;

namespace Lumora.Content;

/// <summary>
/// Gives the level camera on its object the screen class's view and takes its bounds from its rectangle again, when the
/// level starts and whenever the window is resized: the display's size in world units changed.
/// </summary>
public sealed class CameraBoundsKeeper : Component
{
    protected override void OnStart()
    {
        Fit();
        Engine.Screen.Resized += OnResized;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= OnResized;

    private void OnResized(int width, int height) => Fit();

    private void Fit()
    {
        if (GetComponent<LevelCamera>() is not { } camera)
        {
            TrovUtils.LogErrorWithInfo("CameraBoundsKeeper: no level camera!", this);
            return;
        }

        if (camera.GetEngineCamera() is { } view)
        {
            ScreenClassScale.FitCamera(view);
        }

        camera.Init();
    }
}
