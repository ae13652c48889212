/*
 * Picks which worn pieces a dog throws off when clothing is put on, leaving the throwing itself to
 * the inherited TryThrowExistingClothingItem, tried first with the new piece's own type.
 */
using Trov.Behaviours;

namespace Trov.Level;

/// <summary>A dog's rules: what a new hat, one-piece, shirt or no-hood one-piece sends off when it replaced nothing of its own kind.</summary>
public class LevelDogClothingHandler : LevelAvatarClothingHandler
{
    public LevelDogClothingHandler(Avatars.SpineType spineType, Engine.Transform? owner, Avatars.ZankSpineSkinsManagerBase? skinsManager,
        Func<int, System.Numerics.Vector2, bool>? canPickUpClothingAction = null, object? ownerCATarget = null)
        : base(spineType, owner, skinsManager, canPickUpClothingAction, ownerCATarget)
    {
    }

    public override void ThrowExistingClothingItemWhenPutClothing(int clothingType, int parentCategoryType)
    {
        if (TryThrowExistingClothingItem(clothingType))
        {
            return;
        }

        // Keyed by parent category, not by clothingType; a value not listed gives an empty array,
        // so nothing more is thrown.
        DogClothingType[] others = parentCategoryType switch
        {
            3 => [DogClothingType.Onepiece],
            4 => [DogClothingType.Hat, DogClothingType.Shirt, DogClothingType.OnepieceNH],
            5 => [DogClothingType.Onepiece, DogClothingType.OnepieceNH],
            6 => [DogClothingType.Onepiece, DogClothingType.Shirt],
            _ => [],
        };
        foreach (var other in others)
        {
            // The result is ignored so one failed throw does not stop the rest: parent category 4
            // tries Hat, Shirt and OnepieceNH in turn.
            TryThrowExistingClothingItem((int)other);
        }
    }
}
