namespace Game.Level;

/// <summary>The robot rabbit of a place.</summary>
public sealed class LevelTechRabbit : LevelTechPetBase
{
}
