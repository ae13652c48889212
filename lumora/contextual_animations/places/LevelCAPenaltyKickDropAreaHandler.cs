using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>The penalty spot: a person holding a soccer ball kicks, and whoever stands in the goal answers at the same moment.</summary>
public class LevelCAPenaltyKickDropAreaHandler : LevelCADropAreaHandlerBase
{
    public LevelRunningAreaSingleItemCharactersOnlyDropArea? _goalKeeperDropArea;

    private readonly List<LevelCAConfig> _configs = [new("Penalty_Kick", 1)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Penalty_Area";

    public override SpineType GetSpineType() => SpineType.Character;

    public override int GetPriority() => 2;

    public override bool IsValidForTarget(ICATarget target) =>
        base.IsValidForTarget(target) && target is Component component && component.SceneObject.GetComponentInChildren<LevelSSSoccerballItemHandler>(true) is not null;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_goalKeeperDropArea is null)
        {
            return;
        }

        // The kicker faces the goal the spot is for, whichever way it stood when put there.
        if (target is LevelCharacter kicker)
        {
            kicker.SetFlipped(_goalKeeperDropArea.Transform.Position.X > kicker.Transform.Position.X);
        }

        var keeper = _goalKeeperDropArea.Transform.Children.Select(child => child.SceneObject.GetComponent<ICATarget>()).FirstOrDefault(t => t is not null);
        var handler = _goalKeeperDropArea.GetComponent<LevelCAGoalKeeperDropAreaHandler>();
        var position = _configs.FindIndex(c => c.name == config.name);
        if (keeper is null || handler is null || position < 0 || position >= handler.GetAnimations().Count)
        {
            return;
        }

        keeper.PlayContextualAnimation(handler, handler.GetAnimations()[position]);
    }
}
