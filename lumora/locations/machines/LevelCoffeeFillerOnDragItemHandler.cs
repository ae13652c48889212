using Trov.Level;

namespace Game.Level;

/// <summary>A coffee bag or jug: dragged over a coffee container, it fills it.</summary>
public class LevelCoffeeFillerOnDragItemHandler : LevelDragActionItemHandlerBase
{
    protected override bool FilterTarget(ILevelConsumer target) => target is LevelCoffeeContainer;

    protected override void OnTargetEnter(ILevelConsumer consumer)
    {
        if (consumer is LevelCoffeeContainer container)
        {
            container.Fill();
        }
    }

    protected override void OnTargetExit(ILevelConsumer target, ExitReasonType exitReasonType)
    {
    }
}
