namespace Trov.Level;

/// <summary>Takes only items with (or, disallowing, without) the label; an item without a label passes only a disallowing condition.</summary>
public sealed class LevelConsumerAreaLabelConditionHandler : LevelConsumerAreaConditionBase
{
    public string Label { get; set; } = string.Empty;

    public bool IsDisallow { get; set; }

    public override void CanConsumeItem(LevelItem levelItem, ref bool canConsume)
    {
        if (!canConsume)
        {
            return;
        }

        canConsume = levelItem.GetComponent<ILevelLabelHandler>() is { } labels ? labels.PerformLabelTest(Label) != IsDisallow : IsDisallow;
    }
}
