using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>A horse's clothing area: it dresses a horse in the kinds it lists.</summary>
public sealed class LevelHorseClothingArea : LevelAvatarClothingAreaBase
{
    public HorseClothingType[] _clothingTypes = [];

    protected override void OnCreate()
    {
        SpineType = SpineType.Horse;
        SetClothingTypes(_clothingTypes);
        base.OnCreate();
    }
}
