namespace Trov.WorldMakerData;

/// <summary>A street of built houses: the houses' ids in the order they were built.</summary>
[Serializable]
public sealed class MakerStreetData
{
    public List<string> MakerHouseIDs = new();
}
