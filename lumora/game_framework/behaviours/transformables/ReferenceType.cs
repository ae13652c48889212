namespace Trov.Level;

/// <summary>What a gift's outcome names, saved as its number.</summary>
public enum ReferenceType
{
    PrefabGuid = 0,
    Clothing = 1,
}
