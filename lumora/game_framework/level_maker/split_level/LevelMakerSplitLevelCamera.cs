namespace Trov.LevelMaker;

/// <summary>
/// The warehouse's camera: it scrolls sideways over the warehouse at the height it was placed at, never draws what is
/// carried above the split, and tells touches through the room camera's contour raycaster.
/// </summary>
public sealed class LevelMakerSplitLevelCamera : GameCameraBase
{
    private float _defaultYPosition;

    public override float GetDefaultBaseYPosition() => _defaultYPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (GetEngineCamera() is { } camera && TrovConstants.Layers.AboveSplitLevel >= 0)
        {
            camera.CullingMask &= ~(1 << TrovConstants.Layers.AboveSplitLevel);
        }

        _defaultYPosition = Transform.Position.Y;
        SetCShapeRaycaster(GameCamera.Current?.GetCShapeRaycaster());
    }
}
