namespace KelmCore;

/// <summary>One set of end-of-session cards: their timing and the keys of their two titles.</summary>
public sealed class EndSessionResponseData
{
    public int id;
    public List<CardsDataItem> cards = new();
    public EndSessionBaseData? baseData;

    /// <summary>Milliseconds between the cards' turns by themselves.</summary>
    public long snapshotCardsInterval;
    public string snapshotTopSectionTitleKey = string.Empty;
    public string snapshotBottomSectionTitleKey = string.Empty;
}
