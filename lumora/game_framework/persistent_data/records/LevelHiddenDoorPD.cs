namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelHiddenDoorPD
{
    public bool isSolved;
    public bool isOpen;
    public bool redLightOn;
    public bool yellowLightOn;
    public bool purpleLightOn;
    public bool blueLightOn;
}
