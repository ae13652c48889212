/*
 * Offers a toddler holding a ticket a list chosen by its posture, and asks for the left hand
 * whenever one of the animations begins.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A flight ticket a toddler holds: standing it is puzzled by it; either way it tries to eat it.</summary>
public class LevelCAToddlerFlightTicketItemHandler : LevelCAToddlerPostureItemHandlerBase
{
    private readonly List<LevelCAConfig> _configsSitting =
        [new("Tries_To_Eat_Item_Sitting", 1, folderNameOverride: "Playable_Items_Sitting")];

    /// <summary>
    /// The eating animation overrides its folder, while Confused has no override and so relies on
    /// the handler's own folder.
    /// </summary>
    private readonly List<LevelCAConfig> _configsStanding =
    [
        new("Confused", 1),
        new("Tries_To_Eat_Item_Standing", 1, folderNameOverride: "Playable_Items_Standing"),
    ];

    /// <summary>
    /// Posture is read on each call; with no toddler the pattern fails and the standing list is
    /// returned.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => Toddler is { PostureType: PostureType.Sitting } ? _configsSitting : _configsStanding;

    public override string GetFolderName() => GetFolderWord();

    /// <summary>
    /// Empty because the names that depend on posture already spell it out.
    /// </summary>
    public override string GetAnimationSuffix() => string.Empty;

    protected override string GetFolderWord() => "Flight_Ticket";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        EnsureToddlerHand(target, AvatarHandType.LeftHand);
    }
}
