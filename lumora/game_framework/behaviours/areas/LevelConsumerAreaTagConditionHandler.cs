using Trov.Game.Level;

namespace Trov.Level;

/// <summary>Takes items whose tags pass the tag test; an item without tags passes only the "not" tests.</summary>
public sealed class LevelConsumerAreaTagConditionHandler : LevelConsumerAreaConditionBase
{
    public LevelTagTestType TestType { get; set; }

    public LevelTagType[] Tags { get; set; } = [];

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (!canConsume)
        {
            return;
        }

        canConsume = LevelTagUtils.PerformTest(TestType, Tags, levelItem.GetComponent<LevelTagHandler>());
    }
}
