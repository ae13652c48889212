/*
 * Supplies the item handler base with what it needs for a held full poop bag: one animation, its
 * folder, the character skeleton and the left hand, whichever config is asked about.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A full poop bag, held away in disgust.</summary>
public class LevelCAFullPoopBagItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Poop_Is_Gross", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Poop_Bag_Full";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
