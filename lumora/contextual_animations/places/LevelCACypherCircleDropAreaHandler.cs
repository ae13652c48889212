/*
 * Supplies six dance moves and accepts only LevelCharacter targets that the base check also
 * allows. All six name another folder, so Cypher_Circle is not the folder of any current entry.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the dance circle shows its moves; three count apart from the same dances elsewhere.</summary>
public class LevelCACypherCircleDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// The three entries with "_Dance_Cardboard" carry it as extra data beside the name, which sets
    /// them apart from entries with the same name and folder.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_Routine_5", 0, folderNameOverride: "Dancing", extraData: "_Dance_Cardboard"),
        new("Happy_Feet", 0, folderNameOverride: "Dancing"),
        new("Robot_Dance", 0, folderNameOverride: "Dancing"),
        new("Down_Rock_Combo_2", 0, folderNameOverride: "Dancing", extraData: "_Dance_Cardboard"),
        new("Dance_Routine_4", 0, folderNameOverride: "Dancing", extraData: "_Dance_Cardboard"),
        new("Air_Chair", 0, folderNameOverride: "Warmup_Barre"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cypher_Circle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
