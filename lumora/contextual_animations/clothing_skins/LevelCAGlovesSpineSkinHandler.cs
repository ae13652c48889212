/*
 * Fills in the worn-clothing base for gloves with a clothing type, a menu picture, a folder and
 * five gestures. Silence, priority and staying in pose on removal are inherited.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn gloves: adjusted, looked at, warmed in, and taken off, when they fall to the floor.</summary>
public class LevelCAGlovesSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Adjust_Gloves", 1),
        new("Inspect_Gloves", 1),
        new("Inspect_Gloves_Like", 1),
        new("Warm_Hands", 1),
        new("Remove_Gloves", 1),
    ];

    protected override int ClothingType => (int)CharacterClothingType.Gloves;

    /// <summary>
    /// With the flag below, keeps the removal to the gloves alone, the same pair of values as for
    /// glasses.
    /// </summary>
    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Gloves/Gloves_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gloves_Worn";
}
