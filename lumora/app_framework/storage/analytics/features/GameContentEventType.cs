namespace KelmCore.GameContent.GameContentAnalytics;

/// <summary>Which content of the game was chosen; the numbers are part of the uploaded format.</summary>
public enum GameContentEventType
{
    None = 0,
    SelectionClick = 1,
    GamePlayClick = 2,
    PlayNextClick = 3,
}
