using Trov.Game.Level;

namespace Trov.Level;

/// <summary>Refuses anything that carries one of the tags anywhere in its hierarchy, itself included.</summary>
public sealed class LevelConsumerAreaDisallowTagInHirarchyConditionHandler : LevelConsumerAreaConditionBase
{
    public LevelTagType[] Tags { get; set; } = [];

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (!canConsume)
        {
            return;
        }

        canConsume = !levelItem.SceneObject.GetComponentsInChildren<LevelTagHandler>(includeInactive: false)
            .Any(handler => LevelTagUtils.PerformTest(LevelTagTestType.Contain, Tags, handler.Tags));
    }
}
