namespace Trov;

/// <summary>
/// The locations of the game; a location's scene is "Level_" followed by the member's name. The locations add their
/// members as they are built.
/// </summary>
public enum LevelType
{
    None = 0,
    GirlsRoom_Z1B1L2 = 2,

    // The test park and the room next door, entered from the world map; high numbers keep clear of the real locations'.
    TestLevel = 9001,
    TestLevel2 = 9002,
}
