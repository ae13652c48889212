/*
 * Describes a shirt with rolling sleeves to the special-clothing base through fixed values. Each
 * list holds a single gesture, as no jacket gestures are added, while the folder, menu picture and
 * suffix are the same as for the rolling jacket.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A shirt whose sleeves roll up, both together, and down again.</summary>
public class LevelCACharacterSleeveRollingShirtSpineSkinHandler : LevelCASpecialClothingSpineSkinHandler
{
    private readonly List<LevelCAConfig> _firstConfigGroup = [new("Rolls_Up", 1)];
    private readonly List<LevelCAConfig> _secondConfigGroup = [new("Rolls_Down", 1)];

    protected override int ClothingType => (int)CharacterClothingType.Shirt;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    protected override List<LevelCAConfig> FirstConfigGroup => _firstConfigGroup;

    protected override List<LevelCAConfig> SecondConfigGroup => _secondConfigGroup;

    public override string GetFolderName() => "Jackets_Worn";

    public override int GetSpecialCategoryType() => 49;

    public override string GetTextureSurffix() => "_Rld";

    /// <summary>
    /// The pieces start with "T_" where the jacket's start with "J_"; the clothing type and
    /// category differ from the jacket's too.
    /// </summary>
    public override string[] GetSwitchableTextures() => ["T_Forearm_R", "T_Arm_R", "T_Forearm_L", "T_Arm_L"];
}
