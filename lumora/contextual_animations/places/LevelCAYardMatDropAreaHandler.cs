/*
 * Supplies three exercises for a character on the mat, with the folder name spelled Excercise;
 * that spelling is part of the lookup, so change it only together with the assets.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person on the yard mat exercises.</summary>
public class LevelCAYardMatDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Jumping_Jacks", 0),
        new("Side_Plank_With_Leg_Lifts", 0),
        new("Squats", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Excercise";

    public override SpineType GetSpineType() => SpineType.Character;
}
