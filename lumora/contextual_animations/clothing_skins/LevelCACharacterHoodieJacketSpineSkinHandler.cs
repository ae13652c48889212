/*
 * Supplies the special-clothing base with what sets a hooded jacket apart: two gesture lists, the
 * jacket category, a texture suffix and the one piece that switches. The lists differ only in
 * their first entry, the hood going up or coming down, and the shared jacket gestures follow in
 * both. Nothing here records whether the hood is up; the members only return fixed values.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A person's hoodie: pull the hood up, or down again once it is up, beside the jacket's own gestures.</summary>
public class LevelCACharacterHoodieJacketSpineSkinHandler : LevelCASpecialClothingSpineSkinHandler
{
    public const string HOOD_FOLDER = "Hoody";
    public const string HOOD_UP = "Hoody_On";
    public const string HOOD_DOWN = "Hoody_Off";
    public const string HOOD_PIECE = "H_Hat";
    public const string SECOND_STATE_SUFFIX = "_Hoo";

    /// <summary>The special jackets' category.</summary>
    public const int JACKET_SPECIAL = 36;

    /// <summary>
    /// The hood gesture names its own folder because GetFolderName gives the jacket one. The spread
    /// fills a new list for each handler, with the hood at index 0.
    /// </summary>
    private readonly List<LevelCAConfig> _firstConfigGroup = [new(HOOD_UP, 1, folderNameOverride: HOOD_FOLDER), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];
    private readonly List<LevelCAConfig> _secondConfigGroup = [new(HOOD_DOWN, 1, folderNameOverride: HOOD_FOLDER), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];

    protected override int ClothingType => (int)CharacterClothingType.Jacket;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    protected override List<LevelCAConfig> FirstConfigGroup => _firstConfigGroup;

    protected override List<LevelCAConfig> SecondConfigGroup => _secondConfigGroup;

    public override string GetFolderName() => LevelCAJacketSpineSkinHandler.FOLDER;

    public override int GetSpecialCategoryType() => JACKET_SPECIAL;

    public override string GetTextureSurffix() => SECOND_STATE_SUFFIX;

    public override string[] GetSwitchableTextures() => [HOOD_PIECE];
}
