namespace Engine.Input;

/// <summary>
/// A receiver that may refuse a press before it starts, as a thing already held by another finger does. A refused press
/// lands on nothing: no pointer-down, click or drag reaches the object.
/// </summary>
public interface IPointerPressFilter
{
    bool AcceptsPress(PointerEvent e);
}
