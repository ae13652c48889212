/*
 * Describes socks to the inherited worn-clothing handling: one removal move, the clothing type, a
 * thumbnail path and two switches turned off or on.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Worn socks, which their wearer can pull off and drop.</summary>
public class LevelCASocksSpineSkinHandler : LevelCACharacterWornClothingSpineSkinHandlerBase
{
    /// <summary>
    /// The sole move sits in Socks_Worn, not in the handler's own Socks folder, so the override is
    /// needed.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Remove_Socks", 1, folderNameOverride: "Socks_Worn"),
    ];

    protected override int ClothingType => (int)CharacterClothingType.Socks;

    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    protected override string MainThumbPath => "ContextualAnimationMenu/Character/Socks/Socks_Thumb";

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Socks";
}
