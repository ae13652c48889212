/*
 * Supplies six dance entries to the base drop-area handler and narrows its targets to characters.
 * The entries name "Dancing" as their folder, while the handler's own folder name is
 * "Dance_Floor".
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the dance floor dances its routines.</summary>
public class LevelCADanceFloorDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_Routine_2", 0, folderNameOverride: "Dancing"),
        new("Dance_Routine_1", 0, folderNameOverride: "Dancing"),
        new("Dance_Routine_4", 0, folderNameOverride: "Dancing"),
        new("Dance_Routine_5", 0, folderNameOverride: "Dancing"),
        new("Down_Rock_Combo", 0, folderNameOverride: "Dancing"),
        new("Dance_Routine_3", 0, folderNameOverride: "Dancing"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dance_Floor";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The base check runs first and its refusal stands; the type test can only narrow the answer,
    /// so a target that is not a LevelCharacter gets false.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
