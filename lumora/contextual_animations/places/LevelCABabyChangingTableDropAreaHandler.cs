/*
 * Supplies three character animations for the changing table, two for changing the diaper and one
 * for soothing, under the Baby_Changing_Table folder name, with no begin or end behaviour of its
 * own.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the changing table changes and soothes the baby.</summary>
public class LevelCABabyChangingTableDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Change_Baby_Diaper", 1),
        new("Change_Baby_Diaper_Resist", 1),
        new("Soothing_Baby", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Changing_Table";

    public override SpineType GetSpineType() => SpineType.Character;
}
