namespace Engine;

public enum ScreenOrientation
{
    /// <summary>At least as wide as tall.</summary>
    Landscape = 0,

    Portrait = 1,
}
