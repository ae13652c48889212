/*
 * Supplies three animations for a character in the chair, drawn from several folders: presenting
 * and considering name their own, while Doze_Off_Startled uses the handler's Sitting folder and
 * overrides only its thumbnail.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the head's chair presents, thinks, and dozes off.</summary>
public class LevelCACEOOfficeSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Presenting_High", 1, folderNameOverride: "Store_Assistant"),
        new("Considering_High", 1, folderNameOverride: "General"),
        new("Doze_Off_Startled", 1, thumbPathOverride: "CEO_Chair/Doze_Off_Startled"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sitting";

    public override SpineType GetSpineType() => SpineType.Character;
}
