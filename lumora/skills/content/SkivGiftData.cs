using Trov.PersistentData;

namespace Skiv;

/// <summary>A skill's gifts, two a day (top, bottom), and the box the drone carries them in.</summary>
public sealed class SkivGiftData
{
    public const int GIFTS_PER_DAY = 2;

    public string name = string.Empty;
    public PDPrefabReference _giftWrapperPDReference = new();
    public GiftContainer _giftsList = new();

    public PDPrefabReference GiftWrapperPDReference => _giftWrapperPDReference;

    public List<SkivGiftBase> giftsList => _giftsList.list;

    public int numOfGifts => _giftsList.list.Count;

    /// <summary>Days the gifts make: pairs, an odd last gift counting as a day of its own.</summary>
    public int NumOfDays => (numOfGifts + GIFTS_PER_DAY - 1) / GIFTS_PER_DAY;

    /// <summary>Gift <paramref name="index"/>, or null past the list's end.</summary>
    public SkivGiftBase? GetGift(int index) => index >= 0 && index < numOfGifts ? giftsList[index] : null;
}
