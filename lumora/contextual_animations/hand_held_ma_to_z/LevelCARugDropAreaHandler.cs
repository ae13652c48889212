using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the door rug wipes its shoes, says hello, or faints.</summary>
public class LevelCARugDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Faint", 1),
        new("Say_Hello", 1),
        new("Wipes_Shoes", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Rug";

    public override SpineType GetSpineType() => SpineType.Character;
}
