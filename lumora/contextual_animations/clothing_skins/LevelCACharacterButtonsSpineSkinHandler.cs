/*
 * Gives the special-clothing base class two menus for the Jacket slot, one that buttons up and one
 * that unbuttons, along with the texture name and suffix that go with the switch.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A buttoned jacket: buttoned up, or open again once buttoned, beside the jacket's own gestures.</summary>
public class LevelCACharacterButtonsSpineSkinHandler : LevelCASpecialClothingSpineSkinHandler
{
    /// <summary>
    /// The shared jacket gestures are spread into both lists, so a change in JacketConfigs reaches
    /// both menus; only the leading entry differs.
    /// </summary>
    private readonly List<LevelCAConfig> _firstConfigGroup = [new("Button_Up", 1), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];
    private readonly List<LevelCAConfig> _secondConfigGroup = [new("Unbutton", 1), .. LevelCAJacketSpineSkinHandler.JacketConfigs()];

    protected override int ClothingType => (int)CharacterClothingType.Jacket;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    protected override List<LevelCAConfig> FirstConfigGroup => _firstConfigGroup;

    protected override List<LevelCAConfig> SecondConfigGroup => _secondConfigGroup;

    public override string GetFolderName() => "Jackets_Worn";

    public override int GetSpecialCategoryType() => 36;

    public override string GetTextureSurffix() => "_But";

    public override string[] GetSwitchableTextures() => ["J_Torso"];
}
