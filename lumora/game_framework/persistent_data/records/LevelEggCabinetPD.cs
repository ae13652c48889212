namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelEggCabinetPD
{
    /// <summary>The cabinet's state as its number: None 0, Closed 1, Half 2, Empty 3, Open 4.</summary>
    public int stateType;
}
