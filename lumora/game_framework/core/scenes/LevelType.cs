namespace Trov;

/// <summary>
/// The locations of the game; a location's scene is "Level_" followed by the member's name. The locations add their
/// members as they are built.
/// </summary>
public enum LevelType
{
    None = 0,
}
