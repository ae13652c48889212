namespace KelmCore.GameUpdate.GameUpdateAnalytics;

/// <summary>What happened to the update window; the numbers are part of the uploaded format.</summary>
public enum GameUpdateEventType
{
    None = 0,
    PopupOpen = 1,
    CloseButtonClick = 2,
    CTAButtonClick = 3,
}
