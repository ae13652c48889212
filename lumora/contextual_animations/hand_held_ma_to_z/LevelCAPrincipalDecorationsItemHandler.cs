/*
 * Lists five animations for a held ornament and names the left hand as its hand on attach.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A head teacher's ornament, taken into the left hand to look at.</summary>
public class LevelCAPrincipalDecorationsItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Two entries borrow animations from the Trophy and Flask folders; the flask one also names
    /// its picture, which lies under General rather than beside its animation.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looks_At_And_Likes", 1),
        new("Look_Investigate_Meh", 1),
        new("Trophy_Celebration_1", 1, folderNameOverride: "Trophy"),
        new("Almost_Drops_Flask", 1, folderNameOverride: "Flask", thumbPathOverride: "General/Almost_Drops_Flask"),
        new("Look_Investigate", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandOnAttach() => AvatarHandType.LeftHand;
}
