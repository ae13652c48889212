/*
 * Describes a jacket with a zip to the special-clothing base through fixed values: a list that
 * opens with zipping up, one that opens with zipping down, and the suffix and pieces of the
 * switch. The shared jacket gestures follow in both lists.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A zipped jacket: zipped up with its collar raised, or open again, beside the jacket's own gestures.</summary>
public class LevelCACharacterZippersAndCollarSpineSkinHandler : LevelCASpecialClothingSpineSkinHandler
{
    private readonly List<LevelCAConfig> _firstConfigGroup = [new("Zip_Up", 1), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];
    private readonly List<LevelCAConfig> _secondConfigGroup = [new("Zip_Down", 1), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];

    protected override int ClothingType => (int)CharacterClothingType.Jacket;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    protected override List<LevelCAConfig> FirstConfigGroup => _firstConfigGroup;

    protected override List<LevelCAConfig> SecondConfigGroup => _secondConfigGroup;

    public override string GetFolderName() => "Jackets_Worn";

    public override int GetSpecialCategoryType() => 36;

    public override string GetTextureSurffix() => "_Zip";

    /// <summary>
    /// Torso and collar are switched as one set, which is why a single zip gesture also changes the
    /// collar.
    /// </summary>
    public override string[] GetSwitchableTextures() => ["J_Torso", "J_Collar"];
}
