namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelElectricGatePD
{
    /// <summary>The gate's state as its number: None 0, Open 1, Opening 2, Closed 3, Closing 4.</summary>
    public int state;
}
