namespace KelmCore;

/// <summary>What a card shows; only cross-promotion cards are drawn.</summary>
public enum CardsModelType
{
    None = -1,
    CrossPromotion = 0,
    RateUs = 1,
}
