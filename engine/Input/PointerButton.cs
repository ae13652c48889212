/*
 * Numbers buttons as Input's mouse button queries do; a new PointerEvent starts as Left.
 */
namespace Engine.Input;

public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
