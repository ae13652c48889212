namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelLightPD
{
    public bool isOn;

    /// <summary>Always written as false.</summary>
    public bool isActive;
}
