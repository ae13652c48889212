using Trov.Level;

namespace Game.Level;

/// <summary>A milk carton: it fills cups like any drink, and waters a chocolate flower pot.</summary>
public class LevelMilkFillerOnDragItemHandler : LevelDrinkFillerOnDragItemHandler
{
    public override bool IsConsumerGoodTarget(ILevelConsumer consumer) => consumer is LevelChocolateFlowerPot || base.IsConsumerGoodTarget(consumer);

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelChocolateFlowerPot || base.FilterTarget(target);

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        if (target is LevelChocolateFlowerPot pot)
        {
            pot.WaterPlanet();
            return;
        }

        base.OnTargetEnter(target);
    }
}
