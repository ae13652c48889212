namespace Trov.PersistentData;

/// <summary>The saved record of a hob or grill: whether it is on.</summary>
public sealed class LevelFryAreaPD
{
    public bool isOn;
}
