namespace KelmCore;

/// <summary>The library's moments that analytics hears of.</summary>
public enum LibraryEventType
{
    None = 0,
    GamePageOpen = 1,
    GamePageCTAClick = 2,
    GamePageClose = 3,
    GameContentItemCTAClick = 4,
}
