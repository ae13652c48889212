namespace KelmCore;

/// <summary>A card as the cloud lists it: its kind and its data as JSON text.</summary>
public sealed class CardsDataItem
{
    public string type = string.Empty;
    public string data = string.Empty;
}
