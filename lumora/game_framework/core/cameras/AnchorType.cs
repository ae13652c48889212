namespace Trov;

/// <summary>Where a camera goes when the display is at least as wide as its scroll bounds.</summary>
public enum AnchorType
{
    None = 0,
    Left = 1,
    Right = 2,
}
