/*
 * Supplies the base handler with five poses for the booth, each paired with an idle of its own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the cute shop's photo booth strikes a pose and holds it.</summary>
public class LevelCAKawaiiShopBrandPhotoBoothDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Each alternate idle is the full path of the entry's own pose, so the pose is held after its
    /// single play instead of giving way to a shared idle.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_1", 1, alternateIdleAnimation: "CA/Photobooth_Kawaii/Pose_1"),
        new("Pose_2", 1, alternateIdleAnimation: "CA/Photobooth_Kawaii/Pose_2"),
        new("Pose_3", 1, alternateIdleAnimation: "CA/Photobooth_Kawaii/Pose_3"),
        new("Pose_4", 1, alternateIdleAnimation: "CA/Photobooth_Kawaii/Pose_4"),
        new("Pose_5", 1, alternateIdleAnimation: "CA/Photobooth_Kawaii/Pose_5"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Photobooth_Kawaii";

    public override SpineType GetSpineType() => SpineType.Character;
}
