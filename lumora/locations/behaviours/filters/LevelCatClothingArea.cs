using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>A cat's clothing area: it dresses a cat in the kinds it lists.</summary>
public sealed class LevelCatClothingArea : LevelAvatarClothingAreaBase
{
    public CatClothingType[] _clothingTypes = [];

    protected override void OnCreate()
    {
        SpineType = SpineType.Cat;
        SetClothingTypes(_clothingTypes);
        base.OnCreate();
    }
}
