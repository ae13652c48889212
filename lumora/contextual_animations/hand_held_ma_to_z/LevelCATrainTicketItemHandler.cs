/*
 * Lists the reactions to a train ticket, held in the left hand. The animations are shared ones
 * from other folders, while the thumbnails come from "Ticket".
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A train ticket to check, get excited about, or pay for with a card.</summary>
public class LevelCATrainTicketItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Each entry names its thumbnail because its folder is not the ticket's. Paying also overrides
    /// the folder, taking "Credit_Card" in place of "General".
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Checks_The_Product", 1, thumbPathOverride: "Ticket/Checks_The_Product"),
        new("Looks_At_And_Gets_Excited", 1, thumbPathOverride: "Ticket/Looks_At_And_Gets_Excited"),
        new("Look_At_And_Jump_With_Excitement", 1, thumbPathOverride: "Ticket/Look_At_And_Jump_With_Excitement"),
        new("CreditCard_Paying", 1, folderNameOverride: "Credit_Card", thumbPathOverride: "Ticket/CreditCard_Paying"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
