using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn jacket: dust the shoulder, fix the collar two ways, or take the jacket off.</summary>
public class LevelCAJacketSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    public const string FOLDER = "Jackets_Worn";

    /// <summary>The four gestures every jacket offers, in menu order; the last takes it off.</summary>
    public static LevelCAConfig[] JacketConfigs() =>
    [
        new("Dust_Off_Shoulder", 1),
        new("Fixing_Collar_Nervous", 1),
        new("Fixing_Collar_Self_Centered", 1),
        new("Remove_Jacket", 1),
    ];

    private readonly List<LevelCAConfig> _configs = [.. JacketConfigs()];

    protected override int ClothingType => (int)CharacterClothingType.Jacket;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Jackets/Jackets_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;
}
