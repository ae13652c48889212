/*
 * Supplies four character animations for the brochure stand. Only Checking_Out_Stand relies on the
 * Brochure_Stand folder name; the other three name General_Area or General as their folder
 * instead, reusing animations that aren't specific to the stand.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the brochure stand reads what it offers.</summary>
public class LevelCABrouchureStandDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Checking_Out_Stand", 0),
        new("Check_Out_Surprised", 1, folderNameOverride: "General_Area"),
        new("Looks_Thinking_Sigh", 1, folderNameOverride: "General"),
        new("Looks_Thinking_Happy", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Brochure_Stand";

    public override SpineType GetSpineType() => SpineType.Character;
}
