using Engine;
using Trov.World;

namespace Trov.WobbleEffect;

/// <summary>The camera test scene's start: its world camera takes its bounds. Does nothing in a release build.</summary>
public sealed class WobbleEffectTestManager : Component
{
    internal WorldCamera? _camera;

    protected override void OnStart()
    {
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error("WobbleEffectTestManager: acts in development builds only");
            return;
        }

        if (_camera.IsAlive())
        {
            _camera!.Init();
        }
    }
}
