/*
 * Names a wall's angle, which LevelWallArea saves and defaults to Front.
 */
namespace Trov.Level;

public sealed partial class LevelWallArea
{
    public enum WallAngleType
    {
        None = 0,
        Front = 1,
        Side = 2,
    }
}
