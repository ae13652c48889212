namespace Trov.Level;

/// <summary>Something that reacts while an item of a given label is dragged over it.</summary>
public interface ILevelDragActionLabelTarget
{
    void OnEnter(string labels);

    void OnExit(string labels);
}
