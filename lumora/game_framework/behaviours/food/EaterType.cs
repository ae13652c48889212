namespace Trov.Level;

/// <summary>Who eats a food: people (toddlers among them) or animals.</summary>
public enum EaterType
{
    None = 0,
    Avatar = 1,
    Animal = 2,
}
