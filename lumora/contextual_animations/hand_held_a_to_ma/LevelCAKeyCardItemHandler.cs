/*
 * Lets a key card borrow the credit card's animations, held in the left hand, while its pictures
 * come from the locker key's folder.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A key card to check and to pay with.</summary>
public class LevelCAKeyCardItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// The first entry carries its whole path and is flagged as such, since it lies under
    /// "CA/General" and not under "Credit_Card"; the others give bare names.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("CA/General/Checks_The_Product", 1, isNameFullAnimationName: true, thumbPathOverride: "Locker_Key/Checks_The_Product"),
        new("CreditCard_Jump_With_Excitement", 1, thumbPathOverride: "Locker_Key/CreditCard_Jump_With_Excitement"),
        new("CreditCard_Paying", 1, thumbPathOverride: "Locker_Key/CreditCard_Paying"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Credit_Card";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
