/*
 * Offers a dunking and a hypnotizing animation from the "Tea_Bag" folder, both with the left hand,
 * and adds no behaviour or state of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A tea bag to dunk, or to swing before someone's eyes.</summary>
public class LevelCATeaBagItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dunking_Tea_Bag", 1),
        new("Hypnotize", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Tea_Bag";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
