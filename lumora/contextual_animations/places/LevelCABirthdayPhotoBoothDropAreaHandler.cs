/*
 * Supplies five character poses under the Photobooth_Birthday folder name. The thumbnail paths are
 * given explicitly and follow the pose names, so Pose_3 points to CA/Photobooth_Birthday/Pose_3; a
 * renamed or added pose needs its path kept in line by hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the birthday photo booth strikes a pose.</summary>
public class LevelCABirthdayPhotoBoothDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_1", 1, thumbPathOverride: "CA/Photobooth_Birthday/Pose_1"),
        new("Pose_2", 1, thumbPathOverride: "CA/Photobooth_Birthday/Pose_2"),
        new("Pose_3", 1, thumbPathOverride: "CA/Photobooth_Birthday/Pose_3"),
        new("Pose_4", 1, thumbPathOverride: "CA/Photobooth_Birthday/Pose_4"),
        new("Pose_5", 1, thumbPathOverride: "CA/Photobooth_Birthday/Pose_5"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Photobooth_Birthday";

    public override SpineType GetSpineType() => SpineType.Character;
}
