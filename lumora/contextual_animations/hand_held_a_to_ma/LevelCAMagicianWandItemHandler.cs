/*
 * Offers one left-handed waving animation from the "Magic_Wand" folder, with the effect left to
 * the animation and the base class.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A magician's wand to wave.</summary>
public class LevelCAMagicianWandItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Waving_The_Wand", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Magic_Wand";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Left for any config, so an added trick needs no change here.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
