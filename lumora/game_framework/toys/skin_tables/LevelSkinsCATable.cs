using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Level;

namespace Trov.Game.Level;

/// <summary>
/// Which handler class a worn skin brings to one species: first by the exact skin name, then (where the species has
/// one) by the kind its special clothing map gives the skin, last by the skin's level clothing type.
/// </summary>
public sealed class LevelSkinsCATable
{
    private readonly SpineType _spineType;
    private readonly IReadOnlyDictionary<string, Type> _map;
    private readonly IReadOnlyDictionary<int, Type> _categoriesMap;
    private readonly IReadOnlyDictionary<LevelAvatarSpecialClothingMap.ClothingType, Type>? _specialTypeMap;

    public LevelSkinsCATable(SpineType spineType, IReadOnlyDictionary<string, Type> map, IReadOnlyDictionary<int, Type> categoriesMap,
        IReadOnlyDictionary<LevelAvatarSpecialClothingMap.ClothingType, Type>? specialTypeMap = null)
    {
        _spineType = spineType;
        _map = map;
        _categoriesMap = categoriesMap;
        _specialTypeMap = specialTypeMap;
    }

    public bool TryGetCAHandlerType(string skinName, out Type? handlerType)
    {
        if (_map.TryGetValue(skinName, out handlerType))
        {
            return true;
        }

        if (_specialTypeMap is not null && LevelClothingUtils.GetSpecialClothingMap(_spineType) is { } special &&
            special.TryGetItem(SUTUtils.GetSkinNameForSUTSkin(_spineType, skinName), out var item) && _specialTypeMap.TryGetValue(item!.type, out handlerType))
        {
            return true;
        }

        handlerType = null;
        if (!Trov.TrovUtils.TryGetCategoryTypeFromSkinName(_spineType, skinName, out var category, false))
        {
            return false;
        }

        return _categoriesMap.TryGetValue(LevelClothingUtils.GetLevelClothingType(_spineType, category), out handlerType);
    }
}
