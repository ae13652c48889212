namespace Game.Level;

/// <summary>
/// A camera's own display: it films what lies before its lens, never itself, and its picture is never mirrored by
/// where the frame lies.
/// </summary>
public class LevelScreenCaptureCameraItemHandler : LevelScreenCaptureItemHandler
{
    public override bool CanCaptureShowItself() => false;

    public override bool IsFlipablePreview() => false;
}
