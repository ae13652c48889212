/*
 * Offers characters five poses, three kneeling and two celebratory, each with an idle of the same
 * name, so that the pose stays after its animation has played.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the princess photo booth strikes a pose and holds it.</summary>
public class LevelCAPrincessPhotoBoothDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// The idle paths are written out in full as CA/, folder and pose name, so a change to
    /// GetFolderName or to a pose name must be repeated in them.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_Kneeling_1", 1, alternateIdleAnimation: "CA/Photobooth_Princess/Pose_Kneeling_1"),
        new("Pose_Kneeling_2", 1, alternateIdleAnimation: "CA/Photobooth_Princess/Pose_Kneeling_2"),
        new("Pose_Kneeling_3", 1, alternateIdleAnimation: "CA/Photobooth_Princess/Pose_Kneeling_3"),
        new("Pose_Celebratory_1", 1, alternateIdleAnimation: "CA/Photobooth_Princess/Pose_Celebratory_1"),
        new("Pose_Celebratory_2", 1, alternateIdleAnimation: "CA/Photobooth_Princess/Pose_Celebratory_2"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Photobooth_Princess";

    public override SpineType GetSpineType() => SpineType.Character;
}
