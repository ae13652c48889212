using Engine;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Game.Level;

/// <summary>A place on a mannequin's body that wears some kinds of clothing, dropped on it or pulled off it as on a person.</summary>
public class LevelMannequinArea : LevelAvatarClothingAreaBase
{
    public CharacterClothingType[] _clothingTypes = [];

    public readonly SceneEvent<string> OnPutClothingEvent = new();
    public readonly SceneEvent<string> OnRemoveClothingEvent = new();

    public override void OnPutClothing(string skinName)
    {
        OnPutClothingEvent.Invoke(skinName);
        base.OnPutClothing(skinName);
    }

    public override void OnRemoveClothing(string skinName)
    {
        OnRemoveClothingEvent.Invoke(skinName);
        base.OnRemoveClothing(skinName);
    }

    protected override void OnCreate()
    {
        SpineType = SpineType.Character;
        SetClothingTypes(_clothingTypes);
        base.OnCreate();
    }
}
