using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>A toddler's clothing area: it dresses a toddler in the kinds it lists.</summary>
public sealed class LevelToddlerClothingArea : LevelAvatarClothingAreaBase
{
    public ToddlerClothingType[] _clothingTypes = [];

    protected override void OnCreate()
    {
        SpineType = SpineType.Toddler;
        SetClothingTypes(_clothingTypes);
        base.OnCreate();
    }
}
