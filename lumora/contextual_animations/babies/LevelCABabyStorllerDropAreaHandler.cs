using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A stroller a baby lies in; tired, it sleeps on as in its crib.</summary>
public class LevelCABabyStorllerDropAreaHandler : LevelCADropAreaHandlerBase
{
    private readonly List<LevelCAConfig> _configs =
    [
        new("Baby_Talk", 1),
        new("Get_Up_And_Cry", 1),
        new("Get_Up_And_Laugh", 1),
        new("Gets_Tired_And_Sleeps", 1, alternateIdleAnimation: LevelCABabyCribDropAreaHandler.SLEEPING_DEEPLY),
        new("Look_Up_And_Laugh", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Baby_Stroller";

    public override SpineType GetSpineType() => SpineType.Baby;
}
