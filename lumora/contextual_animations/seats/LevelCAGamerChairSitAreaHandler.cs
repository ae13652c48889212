using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the gaming chair loses, or jumps for joy.</summary>
public class LevelCAGamerChairSitAreaHandler : LevelCAParentHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Bummed_Out", 0),
        new("Jump_On_Chair", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Gamer_Chair";

    public override SpineType GetSpineType() => SpineType.Character;
}
