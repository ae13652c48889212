namespace Trov.WorldMakerData;

/// <summary>The streets of houses the player builds; the number is saved.</summary>
public enum WorldMakerStreetType
{
    None = 0,
    S1 = 1,
}
