/*
 * Names the step a MoveEvent carries; a new event reads None, the zero value.
 */
namespace Engine.Input;

public enum MoveDirection
{
    None = 0,
    Left = 1,
    Up = 2,
    Right = 3,
    Down = 4,
}
