namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelToySquidPD
{
    public bool isHappy;
}
