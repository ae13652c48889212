using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A player on the soccer field waits for a pass, cheers, is beaten or out of breath.</summary>
public class LevelCASoccerFieldDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Open_For_Pass_Anxious", 0),
        new("Jumps_Excited", 0),
        new("On_Knees_Defeated", 1),
        new("Out_Of_Breath", 0),
        new("Sad_Kicks_Grass", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sports_Field";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;
}
