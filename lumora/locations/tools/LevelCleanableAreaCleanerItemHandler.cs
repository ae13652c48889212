using Trov.Level;

namespace Game.Level;

/// <summary>A cloth or a sponge: wiped over something dirty it cleans it, with the tool's label when it carries one.</summary>
public sealed class LevelCleanableAreaCleanerItemHandler : LevelDragActionItemHandlerBase
{
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelCleanableArea && base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelCleanableArea area)
        {
            area.Clean(GetComponentInParent<LevelLabelHandler>(includeInactive: true)?.Label ?? string.Empty);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}
