namespace Game.Level;

/// <summary>What a weather drop area is in its scene; play does not branch on it.</summary>
public enum WeatherDropAreaType
{
    RainPuddle = 0,
    SnowPile = 1,
    PileOfLeaves = 2,
}
