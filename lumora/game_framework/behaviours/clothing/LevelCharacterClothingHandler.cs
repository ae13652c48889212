using Trov.Behaviours;

namespace Trov.Level;

/// <summary>
/// A person's clothing rules: a shirt or a one-piece always sends the jacket off too; trousers send a one-piece off
/// only when no trousers were worn, and a one-piece sends shirt and trousers off when it replaced nothing.
/// </summary>
public class LevelCharacterClothingHandler : LevelAvatarClothingHandler
{
    private const int BOTTOM = 13;
    private const int SHIRT = 45;
    private const int ONEPIECE = 41;

    public LevelCharacterClothingHandler(Avatars.SpineType spineType, Engine.Transform? owner, Avatars.ZankSpineSkinsManagerBase? skinsManager,
        Func<int, System.Numerics.Vector2, bool>? canPickUpClothingAction = null, object? ownerCATarget = null)
        : base(spineType, owner, skinsManager, canPickUpClothingAction, ownerCATarget)
    {
    }

    public override void ThrowExistingClothingItemWhenPutClothing(int clothingType, int parentCategoryType)
    {
        if (!TryThrowExistingClothingItem(clothingType))
        {
            switch (parentCategoryType)
            {
                case BOTTOM or SHIRT:
                    TryThrowExistingClothingItem((int)CharacterClothingType.OnePiece);
                    break;
                case ONEPIECE:
                    TryThrowExistingClothingItem((int)CharacterClothingType.Shirt);
                    TryThrowExistingClothingItem((int)CharacterClothingType.Pants);
                    break;
                default:
                    return;
            }
        }

        if (parentCategoryType is SHIRT or ONEPIECE && TryThrowExistingClothingItem((int)CharacterClothingType.Jacket, out var jacketCategory))
        {
            GetSkinsManager()?.RemoveSkin(jacketCategory, false);
        }
    }
}
