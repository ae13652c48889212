using Trov.Behaviours;

namespace Trov.Level;

/// <summary>A cat's rules: a hat or a no-hood one-piece sends a one-piece off; a one-piece sends the hat and a no-hood one-piece off.</summary>
public class LevelCatClothingHandler : LevelAvatarClothingHandler
{
    public LevelCatClothingHandler(Avatars.SpineType spineType, Engine.Transform? owner, Avatars.ZankSpineSkinsManagerBase? skinsManager,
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

        switch (parentCategoryType)
        {
            case 3 or 5:
                TryThrowExistingClothingItem((int)CatClothingType.Onepiece);
                break;
            case 4:
                TryThrowExistingClothingItem((int)CatClothingType.Hat);
                TryThrowExistingClothingItem((int)CatClothingType.OnepieceNH);
                break;
        }
    }
}
