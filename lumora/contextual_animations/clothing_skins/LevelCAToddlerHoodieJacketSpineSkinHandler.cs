/*
 * Fills in the toddler's side of a garment with two looks. The base class holds the current look,
 * offers the first or second list by it, and on the "Add_Skin" event flips it and rebuilds the
 * skin from the textures chosen here. Animation names, suffix and hood piece come from the
 * character hoodie's constants, so a change there reaches both.
 */
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A toddler's hoodie: pull the hood up, or down again once it is up.</summary>
public class LevelCAToddlerHoodieJacketSpineSkinHandler : LevelCASpecialClothingSpineSkinHandler
{
    private readonly List<LevelCAConfig> _firstConfigGroup =
        [new(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_UP, 1, folderNameOverride: LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_FOLDER)];

    private readonly List<LevelCAConfig> _secondConfigGroup =
        [new(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_DOWN, 1, folderNameOverride: LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_FOLDER)];

    /// <summary>
    /// The type thrown as an item when the jacket comes off; the skin's slot is
    /// GetSpecialCategoryType, from a different enum.
    /// </summary>
    protected override int ClothingType => (int)ToddlerClothingType.Jacket;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    protected override List<LevelCAConfig> FirstConfigGroup => _firstConfigGroup;

    protected override List<LevelCAConfig> SecondConfigGroup => _secondConfigGroup;

    public override string GetFolderName() => "Jackets_Worn";

    /// <summary>
    /// Also the end of the save key, so another value here would no longer find looks saved under
    /// the old key.
    /// </summary>
    public override int GetSpecialCategoryType() => (int)ToddlerCategoryType.Jacket;

    public override string GetTextureSurffix() => LevelCACharacterHoodieJacketSpineSkinHandler.SECOND_STATE_SUFFIX;

    public override string[] GetSwitchableTextures() => [LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_PIECE];

    /// <summary>
    /// Any target but a LevelToddler gives null, and TakeOffClothing then logs an error and removes
    /// nothing.
    /// </summary>
    protected override LevelAvatarClothingHandler? GetWearerClothingHandler(ICATarget target) => (target as LevelToddler)?.ClothingHandler;
}
