namespace Engine.Routines;

/// <summary>Resumes on the first frame, from the next one on, at which the condition holds.</summary>
public sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition)
    {
        _condition = condition;
    }

    public bool KeepWaiting => !_condition();
}
