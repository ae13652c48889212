namespace Game.Level;

/// <summary>A diamond that glitters while it is carried.</summary>
public class LevelDiamond : LevelCarriedEmitterItem
{
}
