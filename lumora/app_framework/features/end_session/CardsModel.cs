namespace KelmCore;

/// <summary>A card of promoted games, made from the snapshot reply, for the end-of-session cards and the hub's banners.</summary>
public sealed class CardsModel
{
    public CardsModel(CardsModelType cardsModelType, CardsDataBase data)
    {
        this.cardsModelType = cardsModelType;
        this.data = data;
        id = data.id;
        timeOfCreation = (long)Engine.Time.TimeSinceStart;
    }

    public int id;
    public CardsModelType cardsModelType;
    public CardsDataBase data;

    /// <summary>Whole seconds since the app started, when the card was made.</summary>
    public long timeOfCreation;

    public static void LogWrongType(CardsModelType type) => Utils.SystemLogError($"No case found for cardsModelType[{type}]");
}
