/*
 * Supplies six entries that alternate a practice from "Dance_Practice" with a dance from
 * "Dancing", for characters only. Each entry names its own folder; "Hip_Hip_Mat" is the handler's.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the dance mat practises a dance, then dances it.</summary>
public class LevelCADanceMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// The order pairs each practice with the dance after it, such as "Practice_Top_Rock_Combo"
    /// with "Top_Rock_Combo"; no other link between them is set here.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Practice_Korean_Dance", 0, folderNameOverride: "Dance_Practice"),
        new("Korean_Dance_2", 0, folderNameOverride: "Dancing"),
        new("Practice_Top_Rock_Combo", 0, folderNameOverride: "Dance_Practice"),
        new("Top_Rock_Combo", 0, folderNameOverride: "Dancing"),
        new("Practice_Down_Rock_Combo", 1, folderNameOverride: "Dance_Practice"),
        new("Down_Rock_Combo_2", 0, folderNameOverride: "Dancing"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hip_Hip_Mat";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
