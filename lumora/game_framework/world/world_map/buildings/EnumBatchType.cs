namespace Trov.World.Buildings;

/// <summary>The kinds of extra scenery a building may show.</summary>
public enum EnumBatchType
{
    None = 0,
    ApartmentShop = 1,
    ApartmentBuilding = 2,
}
