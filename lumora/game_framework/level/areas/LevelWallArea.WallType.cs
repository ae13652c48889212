/*
 * Tells walls under a LevelMakerItem (Dynamic) from the others (Static).
 */
namespace Trov.Level;

public sealed partial class LevelWallArea
{
    public enum WallType
    {
        None = 0,
        Static = 1,
        Dynamic = 2,
    }
}
