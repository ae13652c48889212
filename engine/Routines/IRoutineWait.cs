namespace Engine.Routines;

/// <summary>Anything a routine can yield to wait on; checked once per frame after the frame step.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
