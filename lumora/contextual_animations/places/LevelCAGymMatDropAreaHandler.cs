using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the gym mat dances as on the dance carpet.</summary>
public class LevelCAGymMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_Carpet", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dance_Carpet";

    public override SpineType GetSpineType() => SpineType.Character;
}
