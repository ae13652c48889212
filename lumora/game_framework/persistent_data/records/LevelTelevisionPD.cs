namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelTelevisionPD
{
    public bool isOn;
    public bool isConsoleGame;
    public bool isCarpetGame;
}
