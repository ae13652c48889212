using Engine;

namespace Trov;

/// <summary>The scene's current game camera, reached through <see cref="Current"/>.</summary>
public class GameCamera : GameCameraBase, PersistentData.IHasPersistentData
{
    public static GameCamera? Current { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Current = this;

        // What the level maker shows above its split view is not for the main camera.
        if (GetEngineCamera() is { } camera && TrovConstants.Layers.AboveSplitLevel >= 0)
        {
            camera.CullingMask &= ~(1 << TrovConstants.Layers.AboveSplitLevel);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Current == this)
        {
            Current = null;
        }
    }
}
