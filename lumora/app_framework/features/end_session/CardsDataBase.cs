namespace KelmCore;

/// <summary>The data of one card.</summary>
public abstract class CardsDataBase
{
    public int id;
}
