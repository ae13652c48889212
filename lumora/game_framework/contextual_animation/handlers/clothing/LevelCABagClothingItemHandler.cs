using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>A bag: held, looked at, shown off, and put on the body when it is a piece of clothing.</summary>
public class LevelCABagClothingItemHandler : LevelCAClothingItemHandlerBase
{
    public const string PUT_BAG_ANIMATION_NAME = "Put_On_Body_Bag";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Bag_Holding", 1),
        new("Bag_Looking_At", 1),
        new("Bag_Showing_Off", 1),
        new("Look_At_And_Jump_With_Excitement", 1),
        new(PUT_BAG_ANIMATION_NAME, 1, folderNameOverride: "Body_Bag"),
    ];

    protected override List<LevelCAConfig> Configs => _configs;

    public override string GetFolderName() => "Bag";

    /// <summary>What lies in the bag falls out before it is put on.</summary>
    protected override void OnBeforePut(LevelClothingItem item) => item.ReleaseItemsOnSelf();

    protected override bool TryWear(LevelCharacter character)
    {
        if (_clothingItem is null)
        {
            TrovUtils.LogErrorWithInfo("No LevelClothingItem found!", SceneObject);
            return false;
        }

        return base.TryWear(character);
    }

    /// <summary>A bag that is no piece of clothing cannot be put on.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_clothingItem is null)
        {
            _configs.RemoveAll(c => c.name == PUT_BAG_ANIMATION_NAME);
        }
    }
}
