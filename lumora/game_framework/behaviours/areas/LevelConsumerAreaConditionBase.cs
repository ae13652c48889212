using Engine;

namespace Trov.Level;

/// <summary>
/// One acceptance condition of the consumer area on the same object. An area's conditions run in the order they came
/// and combine as an AND: each returns at once when an earlier one already refused.
/// </summary>
public abstract class LevelConsumerAreaConditionBase : Component
{
    private LevelConsumerAreaBase? _consumerArea;

    public abstract void CanConsumeItem(LevelItem levelItem, ref bool canConsume);

    protected override void OnCreate()
    {
        _consumerArea = GetComponent<LevelConsumerAreaBase>();
        if (_consumerArea is not null)
        {
            _consumerArea.CanConsumeItemAction += CanConsumeItem;
        }
    }

    protected override void OnDestroy()
    {
        if (_consumerArea.IsAlive())
        {
            _consumerArea.CanConsumeItemAction -= CanConsumeItem;
        }
    }
}
