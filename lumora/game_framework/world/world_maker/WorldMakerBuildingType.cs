namespace Trov.WorldMakerData;

/// <summary>The layouts of a house the player builds; the number is saved.</summary>
public enum WorldMakerBuildingType
{
    None = 0,
    B1 = 1,
    B2 = 2,
}
