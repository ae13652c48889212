using System.Numerics;
using Engine;
using Trov.Avatars;
using Trov.Behaviours;

namespace Trov.Level;

/// <summary>
/// A toddler's clothing rules: a one-piece leaves no room for bottoms and shirts, a diaper comes with neither bottoms
/// nor a one-piece, and a shirt or a one-piece sends the jacket off. The hands take nothing while clothes change.
/// </summary>
public class LevelToddlerClothingHandler : LevelAvatarClothingHandler
{
    private const int BOTTOM = 1;
    private const int DIAPER = 2;
    private const int ONEPIECE = 12;
    private const int SHIRT = 13;

    private readonly LevelToddler? _toddler;

    public LevelToddlerClothingHandler(SpineType spineType, Transform? owner, ZankSpineSkinsManagerBase? skinsManager,
        Func<int, Vector2, bool>? canPickUpClothingAction = null, object? ownerCATarget = null)
        : base(spineType, owner, skinsManager, canPickUpClothingAction, ownerCATarget)
    {
        _toddler = owner?.SceneObject.GetComponent<LevelToddler>();
        if (_toddler is null)
        {
            Log.Error("Something has gone terribly wrong...", owner?.SceneObject);
        }
    }

    /// <summary>
    /// Throws off what the new piece cannot be worn with. The hands end as they were before the change: a hand a seat
    /// or a locked animation had closed stays closed.
    /// </summary>
    public override void ThrowExistingClothingItemWhenPutClothing(int clothingType, int parentCategoryType)
    {
        var handsActive = _toddler?.GetHandsActive();
        _toddler?.HandsSetActive(false);
        if (!TryThrowExistingClothingItem(clothingType))
        {
            switch (parentCategoryType)
            {
                case BOTTOM or SHIRT:
                    TryThrowExistingClothingItem((int)ToddlerClothingType.Onepiece);
                    break;
                case ONEPIECE:
                    TryThrowExistingClothingItem((int)ToddlerClothingType.Bottom);
                    TryThrowExistingClothingItem((int)ToddlerClothingType.Shirt);
                    break;
            }
        }

        switch (parentCategoryType)
        {
            case DIAPER:
                ThrowAndRemoveSkin((int)ToddlerClothingType.Bottom);
                ThrowAndRemoveSkin((int)ToddlerClothingType.Onepiece);
                break;
            case ONEPIECE or SHIRT:
                ThrowAndRemoveSkin((int)ToddlerClothingType.Jacket);
                break;
        }

        if (handsActive is { } active)
        {
            _toddler!.SetHandsActive(active);
        }
    }

    private void ThrowAndRemoveSkin(int clothingType)
    {
        if (TryThrowExistingClothingItem(clothingType, out var category))
        {
            GetSkinsManager()?.RemoveSkin(category, false);
        }
    }
}
