namespace Trov.Level;

/// <summary>A drag-action component on an item, for tools that look for such components and good targets for them.</summary>
public interface ILevelDragActionItemHandler
{
    LevelDragActionHandler DragActionHandler { get; }

    bool IsConsumerGoodTarget(ILevelConsumer consumer);
}
