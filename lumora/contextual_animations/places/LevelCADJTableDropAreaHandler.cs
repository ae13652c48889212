/*
 * Supplies four DJ animations under the DJ_Console folder name. IsValidForTarget narrows the base
 * check to LevelCharacter, so another kind of target is refused even if the base would accept it.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the DJ table plays for the crowd.</summary>
public class LevelCADJTableDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Cant_Hear_You", 0),
        new("Come_On_Crowd", 0),
        new("Raise_The_Roof", 0),
        new("Scratch_Vinyls_And_Knobs", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "DJ_Console";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
