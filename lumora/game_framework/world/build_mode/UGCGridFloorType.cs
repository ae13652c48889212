namespace Trov.World;

/// <summary>The kind of a zone, which dresses the levels entered from it.</summary>
public enum UGCGridFloorType
{
    None = 0,
    Residential = 1,
    Commercial = 2,
    Community = 3,
}
