using System.Numerics;
using Engine;

namespace KelmCore;

/// <summary>
/// On a very long screen, keeps its object clear of the notch side: one position while the device is held one way,
/// another while it is turned round, following every turn.
/// </summary>
public sealed class AFCVeryLongScreenPositionToOrientationChangeDirection : Component
{
    internal Vector2 _normal;
    internal Vector2 _reverse;

    private bool _isVeryLong;

    /// <summary>How far the two positions lie apart on each axis.</summary>
    public Vector2 GetDifferenceBetweenNormalAndReverse() => Vector2.Abs(_normal - _reverse);

    /// <summary>The position for a device held <paramref name="orientation"/>.</summary>
    public Vector2 PositionFor(DeviceOrientation orientation) =>
        orientation is DeviceOrientation.LandscapeRight or DeviceOrientation.PortraitUpsideDown ? _reverse : _normal;

    protected override void OnCreate()
    {
        _isVeryLong = Utils.GetUScreenType() == UScreenType.VeryLong;
        if (!_isVeryLong)
        {
            return;
        }

        if (ScreenOrientationManager.Instance is { } orientations)
        {
            OnOrientationChange((DeviceOrientation)(int)orientations.CurrentScreenOrientation);
        }

        ScreenOrientationManager.OnOrientationChange += OnOrientationChange;
    }

    protected override void OnDestroy()
    {
        if (_isVeryLong)
        {
            ScreenOrientationManager.OnOrientationChange -= OnOrientationChange;
        }
    }

    private void OnOrientationChange(DeviceOrientation orientation) => Utils.SetAnchoredOrLocalPosition(SceneObject, PositionFor(orientation));
}
