namespace KelmCore;

/// <summary>The screen's orientation setting; the numbers are shared with <see cref="DeviceOrientation"/>.</summary>
public enum ScreenOrientationSetting
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,

    /// <summary>The screen follows the device.</summary>
    AutoRotation = 5,
}
