using Engine;
using Engine.Routines;
using Trov.Level;

namespace Game.Level;

/// <summary>A food shaker: held over an aquarium it sprinkles food of its colour into it until the aquarium is full or the shaker leaves.</summary>
public class LevelFishFoodFillerOnDragItemHandler : LevelDragActionItemHandlerBase
{
    public Color _color = Color.White;

    private Routine? _fillCoroutine;

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelAquariumContainer && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelAquariumContainer aquarium)
        {
            StopRoutine(_fillCoroutine);
            _fillCoroutine = StartRoutine(aquarium.Fill(_color));
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
        StopRoutine(_fillCoroutine);
        _fillCoroutine = null;
    }
}
