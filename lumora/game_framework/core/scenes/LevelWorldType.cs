namespace Trov;

/// <summary>The worlds of the game; each world's map scene bears the value's name. None names no scene.</summary>
public enum LevelWorldType
{
    None = 0,
    World = 1,
    Vacation = 2,
    StarDustCity = 3,
    Countryside = 4,
}
