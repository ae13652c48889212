/*
 * Names what a suspended routine waits for; picks its list and test.
 */
namespace Engine.Routines;

internal enum RoutineWaitKind
{
    Frames,
    ScaledTime,
    UnscaledTime,
    Condition,
    Task,
    EndOfFrame,
    FixedStep,
}
