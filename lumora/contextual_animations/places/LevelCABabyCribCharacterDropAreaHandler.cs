using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the crib looks in on the baby and plays peekaboo.</summary>
public class LevelCABabyCribCharacterDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Looking_At_Baby_Lovely_Eyes", 1),
        new("Pika_Boo", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Crib";

    public override SpineType GetSpineType() => SpineType.Character;
}
