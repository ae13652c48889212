using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>A baby's clothing area: it dresses a baby in the kinds it lists.</summary>
public sealed class LevelBabyClothingArea : LevelAvatarClothingAreaBase
{
    public BabyClothingType[] _clothingTypes = [];

    protected override void OnCreate()
    {
        SpineType = SpineType.Baby;
        SetClothingTypes(_clothingTypes);
        base.OnCreate();
    }
}
