/*
 * Supplies five balancing animations for a character from the Bosu_Ball folder; the handler keeps
 * no state and adds nothing to how the base class begins or ends them.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the balance ball balances.</summary>
public class LevelCAYogaBouncingChairDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Bosu_Ball_1", 0),
        new("Bosu_Ball_2", 0),
        new("Bosu_Ball_3", 0),
        new("Bosu_Ball_4", 0),
        new("Bosu_Ball_5", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Bosu_Ball";

    public override SpineType GetSpineType() => SpineType.Character;
}
