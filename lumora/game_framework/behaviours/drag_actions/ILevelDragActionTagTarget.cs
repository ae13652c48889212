namespace Trov.Level;

/// <summary>A consumer that reacts while a tagged item is dragged over it.</summary>
public interface ILevelDragActionTagTarget : ILevelConsumer
{
    void OnEnter(LevelDragActionByTagItemHandler handler);

    void OnExit(LevelDragActionByTagItemHandler handler);
}
