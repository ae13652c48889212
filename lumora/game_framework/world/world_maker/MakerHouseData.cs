namespace Trov.WorldMakerData;

/// <summary>A house the player built: the plot's scene GUID on the map, its street, its layout and its levels in order.</summary>
[Serializable]
public sealed class MakerHouseData
{
    public string ID = string.Empty;
    public WorldMakerStreetType StreetType;
    public WorldMakerBuildingType BuildingType;
    public List<MakerLevelData> MakerLevelsData = new();
}
