using Engine;
using Engine.Skeletal;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// On a horse: dragged onto a jump obstacle the horse and its rider leap and hold the jump while over it, and land
/// when it is off it; every horse dragging area it crosses hears of it coming and going.
/// </summary>
public class LevelDragActionHorseHandlerBase : LevelDragActionItemHandlerBase, ILevelSpawnDuringGameplay
{
    public const string JUMP_START = "Jumping/Jump_Start";
    public const string JUMP_IDLE = "Jumping/Jump_Idle";
    public const string JUMP_END = "Jumping/Jump_End";
    public const string RIDER_JUMP_START = "CA/Horse_Riding/Jump_Start";
    public const string RIDER_JUMP_IDLE = "CA/Horse_Riding/Jump_Idle";
    public const string RIDER_JUMP_END = "CA/Horse_Riding/Jump_End";

    private LevelHorse? _levelHorse;
    private bool _isOffsetSet;

    public LevelHorse? LevelHorse => _levelHorse;

    public void OnSpawnDuringGameplay()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _levelHorse = GetComponent<LevelHorse>();
    }

    // The horse keeps the offset between its middle and the finger, so a jump does not snap it to the finger.
    protected override void OnItemHandlerEnable()
    {
        if (!_isOffsetSet && LevelItem is { } item)
        {
            item.SetUseDragPositionOffset(true);
            _isOffsetSet = true;
        }
    }

    protected override bool IsStrictInteractionTest() => false;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelHorseDraggingAreaHandler && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is not LevelHorseDraggingAreaHandler area)
        {
            return;
        }

        if (area.AreaType == HorseDragAreaType.JumpObstacle && _levelHorse.IsAlive())
        {
            _levelHorse.ForceNormalDragging(true);
            _levelHorse.SetAnimation(JUMP_START, false, 0);
            _levelHorse.SetAnimationToRider(RIDER_JUMP_START, false);
            _levelHorse.AddAnimation(JUMP_IDLE, true, 0);
            _levelHorse.AddAnimationToRider(RIDER_JUMP_IDLE, true);
        }

        area.OnTargetEnter(this);
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        if (target is not LevelHorseDraggingAreaHandler area)
        {
            return;
        }

        if (area.AreaType == HorseDragAreaType.JumpObstacle && _levelHorse.IsAlive())
        {
            JumpEnd(_levelHorse, exitReasonType);
        }

        area.OnTargetExit(this);
    }

    // Left while still taking off, the horse keeps its queued jump pose: there is no landing to play yet.
    private static void JumpEnd(LevelHorse horse, ExitReasonType exitReasonType)
    {
        if (horse.GetCurrentAnimationName() is not (JUMP_END or JUMP_START) && horse.SetAnimation(JUMP_END, false, 0) is { } landing)
        {
            horse.SetAnimationToRider(RIDER_JUMP_END, false);
            void OnLanded(TrackPlay play)
            {
                play.CycleDone -= OnLanded;
                if (!horse.IsAlive())
                {
                    return;
                }

                horse.ReturnToIdleAnimation();
                if (exitReasonType == ExitReasonType.WhileDrag)
                {
                    horse.PickMovementAgain();
                }
            }

            landing.CycleDone += OnLanded;
        }

        horse.ForceNormalDragging(false);
    }
}
