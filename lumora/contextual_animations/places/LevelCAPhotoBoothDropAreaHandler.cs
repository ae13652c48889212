/*
 * Offers characters six photo poses, each a start animation paired with its own idle. The
 * overrides only supply data: the list, the folder name and the character rig type. Playing the
 * start and then the idle is left to the code that reads the configs.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the photo booth strikes a pose and holds it for the picture.</summary>
public class LevelCAPhotoBoothDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// The number must agree across an entry: Photo_3_Start goes with the idle
    /// CA/Photo_Booth/Photo_3 and the thumb Photo_Booth/Photo_3, which has no CA/ prefix.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Photo_1_Start", 1, thumbPathOverride: "Photo_Booth/Photo_1", alternateIdleAnimation: "CA/Photo_Booth/Photo_1"),
        new("Photo_2_Start", 1, thumbPathOverride: "Photo_Booth/Photo_2", alternateIdleAnimation: "CA/Photo_Booth/Photo_2"),
        new("Photo_3_Start", 1, thumbPathOverride: "Photo_Booth/Photo_3", alternateIdleAnimation: "CA/Photo_Booth/Photo_3"),
        new("Photo_4_Start", 1, thumbPathOverride: "Photo_Booth/Photo_4", alternateIdleAnimation: "CA/Photo_Booth/Photo_4"),
        new("Photo_5_Start", 1, thumbPathOverride: "Photo_Booth/Photo_5", alternateIdleAnimation: "CA/Photo_Booth/Photo_5"),
        new("Photo_6_Start", 1, thumbPathOverride: "Photo_Booth/Photo_6", alternateIdleAnimation: "CA/Photo_Booth/Photo_6"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Photo_Booth";

    public override SpineType GetSpineType() => SpineType.Character;
}
