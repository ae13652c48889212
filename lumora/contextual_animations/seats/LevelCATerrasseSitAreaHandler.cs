/*
 * Describes the stand's seats with two cheering animations and narrows which targets may use them.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the stand's seats cheers.</summary>
public class LevelCATerrasseSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Punch_Up_Cheer", 0),
        new("Wave_Cheering", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Audience_Sitting";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>
    /// The base check runs first and can already refuse; a target it accepts must also be a
    /// LevelCharacter, whatever its spine type.
    /// </summary>
    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
