namespace Trov.Level;

/// <summary>One spawn location of the random-location spawner; the field names are keys of its saved record.</summary>
public sealed class LocationState
{
    public int index;
    public bool isObjectExist;
    public bool isObjectInteracted;
}
