/*
 * Gives the special-clothing base class two menus for the Glasses slot, one with the raising of
 * the glasses and one with putting them back, along with the texture name and suffix for the
 * switch.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Glasses pushed up onto the head and back onto the nose; adjusted, looked over, winked over or taken off.</summary>
public class LevelCACharacterGlassesUpSpineSkinHandler : LevelCASpecialClothingSpineSkinHandler
{
    private readonly List<LevelCAConfig> _firstConfigGroup = [new("Raise_Glasses", 1), new("Remove_Glasses", 1), new("Adjust_Glasses", 1), new("Glance_Over_Glasses", 1), new("Wink_Over_Glasses", 1)];
    /// <summary>
    /// Adjusting, glancing and winking are only in the first group; Remove_Glasses is in both, so
    /// the glasses can be taken off from either menu.
    /// </summary>
    private readonly List<LevelCAConfig> _secondConfigGroup = [new("Put_Back_Glasses", 1), new("Remove_Glasses", 1)];

    protected override int ClothingType => (int)CharacterClothingType.Glasses;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Glasses/Glasses_Thumb";

    protected override List<LevelCAConfig> FirstConfigGroup => _firstConfigGroup;

    protected override List<LevelCAConfig> SecondConfigGroup => _secondConfigGroup;

    public override string GetFolderName() => "Glasses_Worn";

    public override int GetSpecialCategoryType() => 3;

    public override string GetTextureSurffix() => "_Up";

    public override string[] GetSwitchableTextures() => ["Glasses"];
}
