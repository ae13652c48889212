using Engine;

namespace Trov.Level;

/// <summary>Takes only targets whose label handler passes this label; a target without one is refused.</summary>
public sealed class LevelDragActionItemLabelConditionHandler : LevelDragActionItemConditionBase
{
    [Saved]
    private string? _label;

    /// <summary>Scene data.</summary>
    public string? Label
    {
        get => _label;
        set => _label = value;
    }

    public override void FilterTarget(ILevelConsumer target, ref bool canConsume)
    {
        if (!canConsume)
        {
            return;
        }

        canConsume = target.GetTransform()?.SceneObject.GetComponent<ILevelLabelHandler>() is { } labels && labels.PerformLabelTest(_label);
    }
}
