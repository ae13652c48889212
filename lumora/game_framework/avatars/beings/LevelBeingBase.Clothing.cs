using Trov.Avatars.Categories;
using Trov.Level;

namespace Trov.Avatars;

/// <summary>What a being wears: a clothing handler of its species' rules, made when the being is created, that a piece dropped on it goes through.</summary>
public abstract partial class LevelBeingBase : ILevelHasClothingHandler, ILevelCanWearClothing
{
    private LevelAvatarClothingHandler? _clothingHandler;

    public LevelAvatarClothingHandler? GetLevelAvatarClothingHandler() => _clothingHandler;

    /// <summary>Reads what the skeleton wears, so its pieces can be thrown and its skins bring their handlers.</summary>
    public void SyncClothing() => _clothingHandler?.SyncCurrentSkins();

    /// <summary>
    /// A piece of this being's clothing is worn, sending off what cannot be worn with it; a baby's hat or glasses on a
    /// toddler are worn in the toddler's own category of them.
    /// </summary>
    public bool TryPutClothing(LevelClothingItem clothingItem) =>
        _clothingHandler is { } clothing && clothingItem.IsCompatibleWithSpineType(GetSpineType()) &&
        clothing.TryPutClothing(CategoryTypeUtils.GetCategoryTypeForClothing(GetSpineType(), clothingItem.GetCategoryType()), clothingItem.GetSkinName(),
            (int)clothingItem.ColorType, clothingItem.Colors, true);

    /// <summary>The species' clothing handler; none for a being that wears nothing.</summary>
    protected virtual LevelAvatarClothingHandler? CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) => null;

    private void CreateClothingHandlerIfNeeded()
    {
        if (_clothingHandler is null && GetComponent<ZankSpineSkinsManagerBase>() is { } skins)
        {
            _clothingHandler = CreateClothingHandler(skins);
        }
    }
}
