namespace Game.Level;

/// <summary>The robot cat of a place.</summary>
public sealed class LevelTechCat : LevelTechPetBase
{
}
