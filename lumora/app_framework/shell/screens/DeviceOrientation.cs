namespace KelmCore;

/// <summary>How the device reports it is held; the numbers are shared with <see cref="ScreenOrientationSetting"/>.</summary>
public enum DeviceOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    FaceUp = 5,
    FaceDown = 6,
}
