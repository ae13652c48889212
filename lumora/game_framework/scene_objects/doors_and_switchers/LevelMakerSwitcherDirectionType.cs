namespace Trov.SceneObjects;

/// <summary>Which way a staircase of a player-built house leads.</summary>
public enum LevelMakerSwitcherDirectionType
{
    None = 0,
    Up = 1,
    Down = 2,
}
