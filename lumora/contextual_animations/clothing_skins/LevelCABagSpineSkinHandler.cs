/*
 * Describes the worn bag to the clothing base class: its slot, its menu picture and a single
 * animation, the removal, which concerns the bag's own piece only.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A bag worn across the body, which its wearer can take off and drop.</summary>
public class LevelCABagSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    /// <summary>
    /// The folder override matters: the clip lies under Body_Bag_Worn, not under the Bag folder
    /// that GetFolderName returns.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Remove_Body_Bag", 1, folderNameOverride: "Body_Bag_Worn"),
    ];

    protected override int ClothingType => (int)CharacterClothingType.Bag;

    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Bag/Bag_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bag";
}
