namespace Engine.Routines;

/// <summary>Resumes after this frame was drawn (screen captures read the finished frame here).</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame()
    {
    }
}
