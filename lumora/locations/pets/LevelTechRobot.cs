namespace Game.Level;

/// <summary>The toy robot of a place.</summary>
public sealed class LevelTechRobot : LevelTechPetBase
{
}
