/*
 * Describes a jacket with rolling sleeves to the special-clothing base through fixed values: a
 * list that opens with rolling up, one that opens with rolling down, a texture suffix and the
 * sleeve pieces. The jacket gestures follow the roll in both lists, so they stay on offer in
 * either state.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A jacket whose sleeves roll up, both together, and down again, beside the jacket's own gestures.</summary>
public class LevelCACharacterSleeveRollingJacketSpineSkinHandler : LevelCASpecialClothingSpineSkinHandler
{
    private readonly List<LevelCAConfig> _firstConfigGroup = [new("Rolls_Up", 1), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];
    private readonly List<LevelCAConfig> _secondConfigGroup = [new("Rolls_Down", 1), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];

    protected override int ClothingType => (int)CharacterClothingType.Jacket;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    protected override List<LevelCAConfig> FirstConfigGroup => _firstConfigGroup;

    protected override List<LevelCAConfig> SecondConfigGroup => _secondConfigGroup;

    public override string GetFolderName() => "Jackets_Worn";

    public override int GetSpecialCategoryType() => 36;

    public override string GetTextureSurffix() => "_Rld";

    /// <summary>
    /// Forearm and arm of both sides, so the two sleeves change as one set; a name dropped here
    /// leaves its piece out of the switch.
    /// </summary>
    public override string[] GetSwitchableTextures() => ["J_Forearm_R", "J_Arm_R", "J_Forearm_L", "J_Arm_L"];
}
