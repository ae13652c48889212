namespace Trov.WorldMakerData;

/// <summary>One level of a house the player built: its number inside the house and its location.</summary>
[Serializable]
public sealed class MakerLevelData
{
    public int ID;
    public LevelType LevelType;
}
