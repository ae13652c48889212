/*
 * Lists the four bottle animations, each with a repetition count of 1, and their folder; all other
 * behaviour comes from the shared base for mouth items.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A baby's bottle in its mouth.</summary>
public class LevelCABabyBottleItemHandler : LevelCABabyMouthItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Bottle_Falls_Cry", 1),
        new("Bottle_Falls_Laugh", 1),
        new("Fall_Asleep_With_Bottle", 1),
        new("Suck_Bottle_And_Enjoy", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Bottle";
}
