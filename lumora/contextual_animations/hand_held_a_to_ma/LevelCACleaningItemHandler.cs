/*
 * Supplies the base handler with three Cleaning animations and picks the holding hand by animation
 * name, with no behaviour of its own beyond that.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A napkin to wipe one's face with (right hand), another person or the table (left hand).</summary>
public class LevelCACleaningItemHandler : LevelCAItemHandlerBase
{
    public const string CLEANING_FACE_ANIMATION_NAME = "Cleaning_Face";

    private readonly List<LevelCAConfig> _configs =
    [
        new(CLEANING_FACE_ANIMATION_NAME, 1),
        new("Cleaning_Other_Person", 1),
        new("Cleaning_The_Table", 0, thumbPathOverride: "Cleaning/Cleaning_The_Table_Napkin"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cleaning";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Only Cleaning_Face gives the right hand; a name not matched here, such as a new config's,
    /// falls to the left.
    /// </summary>
    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) =>
        config.name == CLEANING_FACE_ANIMATION_NAME ? AvatarHandType.RightHand : AvatarHandType.LeftHand;
}
