namespace Trov.LevelMaker;

/// <summary>
/// The warehouse's camera: it scrolls sideways over the warehouse at the height it was placed at, never draws what is
/// carried above the split, and tells touches through the room camera's contour raycaster.
/// </summary>
public sealed class LevelMakerSplitLevelCamera : GameCameraBase
{
    private float _defaultYPosition;

    public override float GetDefaultBaseYPosition() => _defaultYPosition;

    /// <summary>Shows the warehouse at the room's scale and height, so a thing carried across keeps its size and floor.</summary>
    public void MatchView(Engine.Rendering.Camera mainCamera)
    {
        if (GetEngineCamera() is not { } camera)
        {
            return;
        }

        camera.OrthographicSize = mainCamera.OrthographicSize;
        _defaultYPosition = mainCamera.Transform.Position.Y;
        Transform.Position = Transform.Position with { Y = _defaultYPosition };
    }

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
