namespace KelmCore;

/// <summary>The analytics scenes; the numbers are part of the uploaded format.</summary>
public enum SceneName
{
    None = -1,
    Home = 0,
    Selection = 1,
    GamePlay = 2,
    Snapshot = 3,
    Library = 5,
    ForParents = 6,
    CompanySplash = 8,
    Feed = 11,
    FTUE = 13,
    MyGames = 14,
}
