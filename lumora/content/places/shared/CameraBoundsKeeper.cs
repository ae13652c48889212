using Engine;
using Trov;

namespace Lumora.Content;

/// <summary>
/// Gives the level or world camera on its object the screen class's view and takes its bounds from its rectangle again, when the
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
        var levelCamera = GetComponent<LevelCamera>();
        var worldCamera = GetComponent<Trov.World.WorldCamera>();
        GameCamera? camera = levelCamera is not null ? levelCamera : worldCamera;
        if (camera is null)
        {
            TrovUtils.LogErrorWithInfo("CameraBoundsKeeper: no level or world camera!", this);
            return;
        }

        if (camera.GetEngineCamera() is { } view)
        {
            ScreenClassScale.FitCamera(view);
        }

        levelCamera?.Init();
        worldCamera?.Init();
    }
}
