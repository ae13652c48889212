/*
 * Offers three celebration animations for a character, borrowed from the Trophy folder and held in
 * the left hand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A medal to celebrate with.</summary>
public class LevelCAMedalItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Each entry overrides the folder with Trophy but keeps its thumbnail under Medal, so an entry
    /// added without the override would fall under the handler's own folder, Medal.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Trophy_Celebration_1", 0, folderNameOverride: "Trophy", thumbPathOverride: "Medal/Trophy_Celebration_1"),
        new("Trophy_Celebration_2", 0, folderNameOverride: "Trophy", thumbPathOverride: "Medal/Trophy_Celebration_2"),
        new("Win_Jump", 0, folderNameOverride: "Trophy", thumbPathOverride: "Medal/Win_Jump"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Medal";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;
}
