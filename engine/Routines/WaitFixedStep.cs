namespace Engine.Routines;

/// <summary>Resumes after the next fixed-rate step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();

    private WaitFixedStep()
    {
    }
}
