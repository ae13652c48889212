namespace Engine.Routines;

/// <summary>Resumes on the first frame, from the next one on, at which the condition no longer holds.</summary>
public sealed class WaitWhile : IRoutineWait
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition)
    {
        _condition = condition;
    }

    public bool KeepWaiting => _condition();
}
