/*
 * Offers five poses to a character, each paired with an alternate idle animation of the same name,
 * which is what lets the pose last after its own clip.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the shoe shop's photo booth strikes a pose and holds it.</summary>
public class LevelCAShoeShopBrandPhotoBoothDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// The idle is a full path while the pose is a bare name: "Pose_1" goes with
    /// "CA/Photobooth_Brand_Shoe_Store/Pose_1". The folder is written out here again, so a change
    /// in GetFolderName does not reach these strings.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_1", 1, alternateIdleAnimation: "CA/Photobooth_Brand_Shoe_Store/Pose_1"),
        new("Pose_2", 1, alternateIdleAnimation: "CA/Photobooth_Brand_Shoe_Store/Pose_2"),
        new("Pose_3", 1, alternateIdleAnimation: "CA/Photobooth_Brand_Shoe_Store/Pose_3"),
        new("Pose_4", 1, alternateIdleAnimation: "CA/Photobooth_Brand_Shoe_Store/Pose_4"),
        new("Pose_5", 1, alternateIdleAnimation: "CA/Photobooth_Brand_Shoe_Store/Pose_5"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Photobooth_Brand_Shoe_Store";

    public override SpineType GetSpineType() => SpineType.Character;
}
