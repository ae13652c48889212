namespace Trov.Level;

/// <summary>A spot for one person on a sports ground, such as the goal before the penalty spot.</summary>
public class LevelRunningAreaSingleItemCharactersOnlyDropArea : LevelSingleItemCharactersOnlyDropArea
{
}
