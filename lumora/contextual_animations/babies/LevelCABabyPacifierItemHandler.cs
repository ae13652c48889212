using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A pacifier in a baby's mouth; falling asleep with it, the baby sleeps on as in its crib.</summary>
public class LevelCABabyPacifierItemHandler : LevelCABabyMouthItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Fall_Asleep_With_Pacifier", 1, alternateIdleAnimation: LevelCABabyCribDropAreaHandler.SLEEPING_DEEPLY),
        new("Spit_And_Cry", 1),
        new("Spit_And_Laugh", 1),
        new("Suck_And_Enjoy", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Pacifier";
}
