using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A crib a baby sleeps in.</summary>
public class LevelCABabyCribDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>Where a baby that falls asleep elsewhere sleeps on.</summary>
    public const string SLEEPING_DEEPLY = "CA/Baby_Crib/Sleeping_Deeply";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Sleeping_Deeply", 0),
        new("Sleeping_Good_Dream", 0),
        new("Wake_Up_And_Cry", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Crib";

    public override SpineType GetSpineType() => SpineType.Baby;
}
