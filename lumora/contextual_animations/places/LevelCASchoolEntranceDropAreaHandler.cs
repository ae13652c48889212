/*
 * Offers characters a wave, an impatient wait and an excited look around, drawn from shared
 * folders.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the school's entrance waves and waits.</summary>
public class LevelCASchoolEntranceDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Only the waiting entry leaves General_Area, taking its animation from Bus_Stop.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Wave_Emotional", 0),
        new("Waiting_Impatient", 1, folderNameOverride: "Bus_Stop"),
        new("Look_Around_Excited", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General_Area";

    public override SpineType GetSpineType() => SpineType.Character;
}
