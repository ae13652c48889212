namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelUGCPanelPD
{
    public string? mesh1Guid;
    public string? mesh2Guid;
}
