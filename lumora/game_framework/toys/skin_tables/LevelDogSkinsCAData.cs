/*
 * Maps the name of a skin worn by a dog to the class that handles its animations. Table is built
 * once and looks for the exact name first, then for the piece's clothing kind. Unlike the names
 * used for people, these join kind and number with an underscore.
 */
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.Behaviours;

namespace Trov.Game.Level;

/// <summary>The skins that bring a dog animations: the rescue shoes and vest and the security outfit; any other worn piece can be taken off.</summary>
public static class LevelDogSkinsCAData
{
    public const string SECURITY_OUTFIT_SKIN = "Shirt_13";
    public const string RESCUE_VEST_SKIN = "OnepieceNH_32";
    public const string RESCUE_SHOES_SKIN = "Shoes_8";

    /// <summary>
    /// "Shirt_13" gets the security handler, because exact names are tried before the Shirt kind
    /// with its removal handler. No special clothing dictionary is passed, so that step of the
    /// lookup is skipped for dogs.
    /// </summary>
    public static readonly LevelSkinsCATable Table = new(SpineType.Dog,
        new Dictionary<string, Type>(StringComparer.Ordinal)
        {
            [SECURITY_OUTFIT_SKIN] = typeof(LevelCASecurityDogSpineSkinHandler),
            [RESCUE_VEST_SKIN] = typeof(LevelCARescueVestDogSpineSkinHandler),
            [RESCUE_SHOES_SKIN] = typeof(LevelCARescueShoesDogSpineSkinHandler),
        },
        new Dictionary<int, Type>
        {
            [(int)DogClothingType.Hat] = typeof(LevelCADogHatRemovalOnlySpineSkinHandler),
            [(int)DogClothingType.Glasses] = typeof(LevelCADogGlassesRemovalOnlySpineSkinHandler),
            [(int)DogClothingType.Necklace] = typeof(LevelCADogNecklaceRemovalOnlySpineSkinHandler),
            [(int)DogClothingType.Onepiece] = typeof(LevelCADogOnePieceRemovalOnlySpineSkinHandler),
            [(int)DogClothingType.OnepieceNH] = typeof(LevelCADogOnePieceNHRemovalOnlySpineSkinHandler),
            [(int)DogClothingType.Shirt] = typeof(LevelCADogShirtRemovalOnlySpineSkinHandler),
            [(int)DogClothingType.Shoes] = typeof(LevelCADogShoesRemovalOnlySpineSkinHandler),
            [(int)DogClothingType.Bag] = typeof(LevelCADogBagRemovalOnlySpineSkinHander),
        });
}
