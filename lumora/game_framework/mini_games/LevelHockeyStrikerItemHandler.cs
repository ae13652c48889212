using System.Numerics;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>An air-hockey striker: the puck it touches while dragged, or when it strikes once, slides away from it.</summary>
public sealed class LevelHockeyStrikerItemHandler : LevelDragActionItemHandlerBase
{
    public const float PUSH_DISTANCE = 2f;
    public const float PUSH_SECONDS = 0.4f;
    public const string HIT_SOUND = "Hockey_Puck_Hit";

    public int Hits { get; private set; }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelHockeyPuck hockeyPuck && LevelHockeyDropArea.IsPuck(hockeyPuck.GetLevelItem()) && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if ((target as LevelHockeyPuck)?.GetLevelItem() is not { } puck)
        {
            return;
        }

        Hits++;
        var away = puck.Transform.Position.X >= Transform.Position.X ? PUSH_DISTANCE : -PUSH_DISTANCE;
        var to = puck.Transform.LocalPosition.X + away;
        if (puck.Transform.Parent?.SceneObject.GetComponent<LevelHockeyDropArea>() is { } field)
        {
            to = field.StopAtRail(to);
        }

        Tweens.MoveLocalX(puck.Transform, to, PUSH_SECONDS).WithEase(Ease.OutQuad);
        SoundManager.Instance?.Play(HIT_SOUND);
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}
