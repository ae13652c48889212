namespace KelmCore;

/// <summary>What the player did with a rate-us offer; the numbers are part of the uploaded format.</summary>
public enum RateUsEventType
{
    None = 0,
    WidgetClick = 1,
    EmojiClick = 2,
    CloseClick = 3,
}
