/*
 * Describes worn earrings to the inherited removal base, which takes them off: the type Piercing,
 * the one animation Remove_Earrings from Earrings_Worn, the thumbnail, and the setting that any
 * event may remove them.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn earrings: taken off, they fall to the floor.</summary>
public class LevelCAPiercingRemovalOnlySpineSkinHandler : LevelCAAccessoryRemovalSpineSkinHandlerBase
{
    private readonly List<LevelCAConfig> _configs = [new("Remove_Earrings", 1)];

    protected override int ClothingType => (int)CharacterClothingType.Piercing;

    protected override bool IsRemovedByAnyEvent => true;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Earrings/Earrings_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Earrings_Worn";
}
