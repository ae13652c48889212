/*
 * Offers three gestures for a person in a guard's hat.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A worn guard's hat: the wearer halts and invites in.</summary>
public class LevelCAGuardHatClothingSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    /// <summary>
    /// Fanning is a general hat gesture, so it overrides the folder; the other two come from
    /// "Guard".
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Invite_In", 1),
        new("Halt", 1),
        new("Use_As_Fan", 1, folderNameOverride: "Hats_Worn"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Guard";

    public override SpineType GetSpineType() => SpineType.Character;
}
