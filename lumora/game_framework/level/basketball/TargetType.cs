namespace Trov.Level.BasketballSystem;

/// <summary>The kinds of point a shot can aim at on or around a hoop.</summary>
public enum TargetType
{
    None = 0,
    ScoreMiddle = 1,
    Square = 2,
    Ring = 3,
    GroundAll = 4,
    GroundBottom = 5,
    FallPostScore = 6,
}
