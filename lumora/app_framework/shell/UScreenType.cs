namespace KelmCore;

/// <summary>The screen class without its orientation.</summary>
public enum UScreenType
{
    Tablet = 0,
    Long = 1,
    VeryLong = 2,
}
