/*
 * Lists the food animations, played from the folder "Edibles_" plus the posture; the base class
 * offers them while the list has entries and moves the food to the left hand as one begins.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>What a toddler does with a food it holds.</summary>
public class LevelCAToddlerEdiblesItemHandler : LevelCAToddlerHeldItemHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Clapping_Hands_Enjoy_Food", 1),
        new("Drops_Food_And_Surprised", 1),
        new("Plays_With_Food", 1),
        new("Small_Bite_Dislikes", 1),
        new("Small_Bite_Smiles", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    protected override string GetFolderWord() => "Edibles";
}
