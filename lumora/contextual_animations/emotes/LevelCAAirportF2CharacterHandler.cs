/*
 * Lists a person's gestures for this place. LevelAddCAOnAllCharactersHandler can add it to
 * avatars, matching it by type in its map.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a person does at the airport's upper floor.</summary>
public class LevelCAAirportF2CharacterHandler : LevelCAHandlerBase
{
    /// <summary>
    /// Each entry names the "General" folder itself instead of leaving it to GetFolderName.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Considering_Low", 0, folderNameOverride: "General"),
        new("Considering", 0, folderNameOverride: "General"),
        new("Looking_For_Something", 1, folderNameOverride: "General"),
        new("Looks_Thinking_Sigh", 1, folderNameOverride: "General"),
        new("Looks_Thinking_Happy", 1, folderNameOverride: "General"),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General_AP";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// Accepts any target, so choosing who gets the handler is left to whoever adds it.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => true;
}
