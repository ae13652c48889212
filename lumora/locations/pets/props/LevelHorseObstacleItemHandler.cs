using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Level;

/// <summary>
/// A fence or a bar that a dragged horse jumps over: it takes off coming onto it, holds the leap over it and lands
/// leaving it, then stands as it should.
/// </summary>
public class LevelHorseObstacleItemHandler : LevelHorseDraggingAreaHandler
{
    public LevelHorseObstacleItemHandler()
    {
        _areaType = HorseDragAreaType.JumpObstacle;
    }

    // The horse's own drag action already leaps on a jump obstacle; the obstacle starts only what it has not.
    public override void OnTargetEnter(LevelDragActionHorseHandlerBase horseHandler)
    {
        base.OnTargetEnter(horseHandler);
        if (horseHandler.LevelHorse is not { } horse || !horse.IsAlive()
            || horse.GetCurrentAnimationName() is LevelDragActionHorseHandlerBase.JUMP_START or LevelDragActionHorseHandlerBase.JUMP_IDLE)
        {
            return;
        }

        horse.SetAnimation(LevelDragActionHorseHandlerBase.JUMP_START, false, 0);
        horse.AddAnimation(LevelDragActionHorseHandlerBase.JUMP_IDLE, true, 0);
    }

    // Still taking off, the horse keeps its queued leap: there is no landing to play yet.
    public override void OnTargetExit(LevelDragActionHorseHandlerBase horseHandler)
    {
        base.OnTargetExit(horseHandler);
        if (horseHandler.LevelHorse is not { } horse || !horse.IsAlive()
            || horse.GetCurrentAnimationName() is LevelDragActionHorseHandlerBase.JUMP_END or LevelDragActionHorseHandlerBase.JUMP_START
            || horse.SetAnimation(LevelDragActionHorseHandlerBase.JUMP_END, false, 0) is not { } landing)
        {
            return;
        }

        void OnLanded(TrackPlay play)
        {
            play.CycleDone -= OnLanded;
            if (horse.IsAlive())
            {
                horse.PlayProperIdleAnimation(true);
            }
        }

        landing.CycleDone += OnLanded;
    }
}
