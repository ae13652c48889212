namespace Trov.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelGiftTrainPD
{
    public int giftindex;
    public long lastTimeGiftReceived;
    public string? currentPresentGuid;
}
