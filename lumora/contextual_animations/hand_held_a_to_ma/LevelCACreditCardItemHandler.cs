/*
 * Provides two card animations for characters under the folder name Credit_Card; the config names
 * repeat a CreditCard prefix of their own, and the left hand is returned for both of them.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A credit card to pay with, or to jump about with.</summary>
public class LevelCACreditCardItemHandler : LevelCAItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("CreditCard_Jump_With_Excitement", 1),
        new("CreditCard_Paying", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Credit_Card";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
