namespace KelmCore;

/// <summary>How a section or the featured list orders its games; the names are the catalogue's.</summary>
public enum SortType
{
    None = 0,
    Random = 1,
    Installed = 2,
    Uninstalled = 3,
    InstalledRandom = 4,
    UninstalledRandom = 5,
}
