using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>A dog's clothing area: it dresses a dog in the kinds it lists.</summary>
public sealed class LevelDogClothingArea : LevelAvatarClothingAreaBase
{
    public DogClothingType[] _clothingTypes = [];

    protected override void OnCreate()
    {
        SpineType = SpineType.Dog;
        SetClothingTypes(_clothingTypes);
        base.OnCreate();
    }
}
