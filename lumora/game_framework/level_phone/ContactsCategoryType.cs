/*
 * Keys the lists ContactsContent.GetCategoryIds builds; None logs an error and yields nothing.
 */
namespace Trov.LevelPhone;

/// <summary>The contacts app's lists.</summary>
public enum ContactsCategoryType
{
    None = 0,
    Premade = 1,
    MakerPet = 2,
    MakerHuman = 3,
    Favorites = 4,
    InLevel = 5,
    LevelDefaults = 6,
}
