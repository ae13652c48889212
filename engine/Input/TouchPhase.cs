/*
 * Numbers the states of a touch; a default value reads as Began.
 */
namespace Engine.Input;

public enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Cancelled = 4,
}
