/*
 * Supplies the item handler base with the data for a held toy capsule: two shaking animations from
 * one folder, played on the character skeleton, with the left hand given for both since the config
 * is not looked at.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A capsule from the toy machine, shaken to hear what is inside.</summary>
public class LevelCAGachaponCapsuleItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Shake_Ball", 1),
        new("Shake_Ball_Happy", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gachapon_Capsule";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
