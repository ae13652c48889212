/*
 * Gives a character holding the item two sniffing reactions, each played once, with target checks
 * left to the item base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>An air freshener sniffed: a good smell or a bad one.</summary>
public class LevelCAAirFreshnerItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Smelling_Good_Smell", 1),
        new("Smelling_Bad_Smell", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Smelling";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The config is ignored, so both reactions use the left hand.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
