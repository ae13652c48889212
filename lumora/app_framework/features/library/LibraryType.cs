namespace KelmCore;

/// <summary>The library layouts the catalogue can describe.</summary>
public enum LibraryType
{
    Regular = 1,
}
