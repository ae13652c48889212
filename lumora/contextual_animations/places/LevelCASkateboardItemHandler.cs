using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A skateboard its rider stands on, with its tricks.</summary>
public class LevelCASkateboardItemHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Skateboard_Trick_Jump", 1),
        new("Skateboard_Trick_Hand_Stand", 1),
        new("Skateboard_Trick_Touch_Tail", 1),
        new("Skateboard_Trick_Dismount", 1),
        new("Skateboard_Catch_Board", 1),
        new("Skateboard_Trick_Fall_Off", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Skateboard";

    public override SpineType GetSpineType() => SpineType.Character;
}
