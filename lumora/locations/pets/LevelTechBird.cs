namespace Game.Level;

/// <summary>The robot bird of a place.</summary>
public sealed class LevelTechBird : LevelTechPetBase
{
}
