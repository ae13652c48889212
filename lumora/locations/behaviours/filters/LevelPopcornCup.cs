using Trov.Level;

namespace Game.Level;

/// <summary>A thing known by its kind alone: the places that take only it look for this class.</summary>
public class LevelPopcornCup : LevelItem
{
}
