/*
 * Feeds the inherited worn-clothing handling with a ring's moves, its clothing type and the
 * switches that handling consults.
 */
using Trov.Behaviours;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn ring: looked at, kissed, shown off, and taken off, when it falls to the floor.</summary>
public class LevelCARingSpineSkinHandler : LevelCAWornClothingSpineSkinHandlerBase
{
    /// <summary>
    /// Remove_Ring lives in Rings_Worn, unlike its four neighbours in Rings, so dropping its
    /// override would point it at the wrong folder.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Examining_The_Ring", 1),
        new("Kiss_The_Ring", 1),
        new("Sees_The_Ring_Excited", 1),
        new("Remove_Ring", 1, folderNameOverride: "Rings_Worn"),
        new("Turn_Hand_Away", 1),
    ];

    /// <summary>
    /// The enum is cast because the base declares the type as a plain int.
    /// </summary>
    protected override int ClothingType => (int)CharacterClothingType.Rings;

    protected override bool IgnoreChildCategories => true;

    protected override bool InitiateChainEvent => false;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rings";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;
}
