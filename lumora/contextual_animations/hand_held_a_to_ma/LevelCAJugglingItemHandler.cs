using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>Juggling balls: while the tricks loop, the balls in the air are the skeleton's own, the held set hides.</summary>
public class LevelCAJugglingItemHandler : LevelCAItemWithSkinHandlerBase
{
    public const string SKIN_PREFIX = "Objects/Juggling_Balls_";

    public int _skinIndex = 1;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Juggling_Cross", 0),
        new("Juggling_Above_Head", 0),
        new("Juggling_With_One_Hand", 0),
        new("Juggling_Telekinesis", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Juggling";

    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetSkinName() => SKIN_PREFIX + _skinIndex;
}
